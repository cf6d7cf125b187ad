namespace Lamplight.Game;

/// <summary>Answers whether the player may make a user save yet.</summary>
public sealed class UserSaveExternalMethod : NCScriptlet, ISequenceSwitcher
{
    public bool isTrue(string id) => DataSaver.Instance is { } saver && saver.IsUserSavable();
}
