namespace Lamplight.Game;

/// <summary>The launch step that stays until the listed sound bundles are loaded.</summary>
public sealed class LauncherTimeScriptForAssetLoad : LauncherTimeScript
{
    public override async Task WaitAsync()
    {
        Log.Info("Load Start!");
        if (AudioResourceList.Instance is { } resources)
            await resources.PreloadAsync();
        Log.Info("Load End!");
    }
}
