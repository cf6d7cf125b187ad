namespace Lamplight.Game;

/// <summary>Told after every flag change and after a load; it reads again whatever flags it needs.</summary>
public interface IFlagChangeHandler
{
    void OnChangeFlag();
}
