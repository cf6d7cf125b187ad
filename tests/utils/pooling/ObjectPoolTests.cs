/*
 * Checks the object pool: its order of renting, what it does when everything is out, and when
 * element hooks run. MakePool builds a pool of three Bullets from a template, with options for
 * taking elements back or growing. Bullet journals each hook with its active state at that moment,
 * so the order of hook and activation can be read afterwards.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class ObjectPoolTests : EngineTest
{
    private sealed class Bullet : PoolElement
    {
        public readonly List<string> Journal = [];

        protected override void RentInner() => Journal.Add("rent, active " + SceneObject.ActiveSelf);

        protected override void ReturnInner() => Journal.Add("return, active " + SceneObject.ActiveSelf);
    }

    private static ObjectPool MakePool(bool forceReturn = false, bool dynamicScale = false)
    {
        var template = new SceneObject("Bullet").AddComponent<Bullet>();
        // Fields are set before creation, as a scene file sets them; creation then fills the pool.
        var holder = new SceneObject("Pool");
        holder.SetActive(false);
        var pool = holder.AddComponent<ObjectPool>();
        pool.template = template;
        pool.poolSize = 3;
        pool.forceReturn = forceReturn;
        pool.dynamicScale = dynamicScale;
        holder.SetActive(true);
        return pool;
    }

    [Fact]
    public void HandsOutInRingOrderAndReturnsNoneWhenEmpty()
    {
        var pool = MakePool();
        // Creating the pool switches the template off, so it does not take part in the scene
        // itself.
        Assert.False(pool.template!.SceneObject.ActiveSelf);
        var rented = new[] { pool.Rent(), pool.Rent(), pool.Rent() };
        Assert.Equal(["Bullet 0", "Bullet 1", "Bullet 2"], rented.Select(e => e!.SceneObject.Name));
        Assert.All(rented, e => Assert.True(e!.SceneObject.ActiveSelf));
        Assert.Equal(3, pool.currentRentSize);
        Assert.Null(pool.Rent());
        Assert.Null(pool.Rent<Bullet>());

        // The ring would continue at element 0, but that is still out, so the next rent passes on
        // to the returned element 1.
        rented[1]!.Return();
        Assert.False(rented[1]!.SceneObject.ActiveSelf);
        Assert.Same(rented[1], pool.Rent());
        Assert.Equal(3, pool.currentRentSize);
    }

    [Fact]
    public void ForcedReturnTakesTheNextElementBack()
    {
        var pool = MakePool(forceReturn: true);
        var first = pool.Rent();
        pool.Rent();
        pool.Rent();
        // The fourth rent comes round to the first element, which is taken back and handed out
        // again. The count stays at 3 and the array does not grow.
        Assert.Same(first, pool.Rent());
        Assert.Equal(3, pool.currentRentSize);
        Assert.Equal(3, pool.elements.Length);
    }

    [Fact]
    public void GrowsWhenEveryElementIsOut()
    {
        var pool = MakePool(dynamicScale: true);
        for (var i = 0; i < 3; i++)
            pool.Rent();
        // With three elements out this rent enlarges the pool to eight and hands out the first new
        // one. currentIndex is then 3, the element just rented, and the next rent gives Bullet 4.
        var grown = pool.Rent<Bullet>();
        Assert.Equal(8, pool.elements.Length);
        Assert.Equal("Bullet 3", grown!.SceneObject.Name);
        Assert.Equal(3, pool.currentIndex);
        Assert.Equal("Bullet 4", pool.Rent()!.SceneObject.Name);
        Assert.Equal("Bullet 7", pool.elements[7].SceneObject.Name);
        Assert.Same(pool.SceneObject, pool.elements[7].Transform.Parent!.SceneObject);
    }

    [Fact]
    public void HooksRunBeforeActivationAndAfterDeactivation()
    {
        var pool = MakePool();
        var bullet = pool.Rent<Bullet>()!;
        bullet.Return();
        // The first entry comes from before the rent, when the pool was filled and the element was
        // still active. Later hooks run while it is inactive.
        Assert.Equal(["return, active True", "rent, active False", "return, active False"], bullet.Journal);
    }

    [Fact]
    public void ScalingByNothingIsAnError()
    {
        var pool = MakePool();
        ExpectError("Invalid size: 0. size must be greater than 0.");
        // A size of zero is logged as an error and the elements stay as they were.
        pool.ScaleUp(0);
        Assert.Equal(3, pool.elements.Length);
    }
}
