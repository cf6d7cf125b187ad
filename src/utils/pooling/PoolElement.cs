namespace Dunmar.DunmarUtils;

/// <summary>Marks an object as one the pool hands out and takes back.</summary>
public class PoolElement : Component
{
    /// <summary>The pool's notice that the element came back.</summary>
    public Action<PoolElement>? onReturn;

    public bool isRent { get; set; }

    public void Setup(Action<PoolElement>? onReturn) => this.onReturn = onReturn;

    public void Rent()
    {
        isRent = true;
        RentInner();
    }

    public void Return()
    {
        onReturn?.Invoke(this);
        isRent = false;
        ReturnInner();
    }

    protected virtual void RentInner() { }

    protected virtual void ReturnInner() { }
}
