namespace Lamplight.Game;

/// <summary>A condition on the stored flags, or on a switch in the scene, that tests itself.</summary>
internal interface IFlagCondition
{
    bool CheckFlag();
}
