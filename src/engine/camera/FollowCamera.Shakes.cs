namespace Lamplight.Engine;

// Shakes by preset name: one-shot shakes that die down by themselves, and constant ones that last until stopped.
public sealed partial class FollowCamera
{
    public List<ShakePreset> ShakePresets = [];

    private readonly List<CameraShake> shakes = [];

    public bool IsShaking
    {
        get
        {
            for (var i = 0; i < shakes.Count; i++)
            {
                if (shakes[i].IsRunning)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Shakes once with the preset of that name, on top of any shake already running.</summary>
    public void ShakeOnce(string presetName)
    {
        if (FindPreset(presetName) is { } preset)
            FreeShake().StartOnce(preset);
    }

    /// <summary>Shakes with the preset of that name until the constant shaking is stopped.</summary>
    public void StartConstantShake(string presetName)
    {
        if (FindPreset(presetName) is { } preset)
            FreeShake().StartConstant(preset);
    }

    /// <summary>Ends the one-shot shakes at once.</summary>
    public void StopOneShotShakes()
    {
        for (var i = 0; i < shakes.Count; i++)
        {
            if (!shakes[i].IsConstant)
                shakes[i].Stop();
        }
    }

    /// <summary>Lets the constant shakes die down over the given seconds.</summary>
    public void StopConstantShake(float fadeSeconds)
    {
        for (var i = 0; i < shakes.Count; i++)
            shakes[i].FadeOut(fadeSeconds);
    }

    public ShakePreset? FindPreset(string name)
    {
        for (var i = 0; i < ShakePresets.Count; i++)
        {
            if (ShakePresets[i] is { } preset && preset.Name == name)
                return preset;
        }
        Log.Warning($"The follow camera '{Path}' has no shake preset named '{name}'.", this);
        return null;
    }

    private CameraShake FreeShake()
    {
        for (var i = 0; i < shakes.Count; i++)
        {
            if (!shakes[i].IsRunning)
                return shakes[i];
        }
        var shake = new CameraShake();
        shakes.Add(shake);
        return shake;
    }

    private void RefreshShakes()
    {
        for (var i = 0; i < shakes.Count; i++)
            shakes[i].Refresh();
    }

    private Vector2 ShakeOffset()
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < shakes.Count; i++)
            sum += shakes[i].Offset;
        return sum;
    }

    private void StopAllShakes()
    {
        for (var i = 0; i < shakes.Count; i++)
            shakes[i].Stop();
    }
}
