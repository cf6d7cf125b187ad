namespace Lamplight.Game;

/// <summary>Told when the glyphs of an action change, as when the player picks up another device.</summary>
public interface IChangeInputMapHandler
{
    void OnChangeInputName(ControllerMappingCenter.ActionButtonNameSet nameSet);
}
