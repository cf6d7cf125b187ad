namespace Lamplight.Game;

/// <summary>Tells event conditions whether a backup save may be taken again.</summary>
public sealed class BackupSaveExternalMethod : NCScriptlet, ISequenceSwitcher
{
    /// <summary>Whether enough game time has passed since the last backup save; the id is not asked.</summary>
    public bool isTrue(string id) => DataSaver.Instance?.IsBackupSavable() ?? false;
}
