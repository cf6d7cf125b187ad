using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A receptor test with the input services of the base system beside it: both input servers, the axis buffer, the
/// controller mapping with a few glyphs and the vibration player, on the game's own bindings unless told others.
/// </summary>
public abstract class PadTest : ReceptorTest
{
    /// <summary>Window pixels from the lower left where a touch lands on the on-screen stick.</summary>
    protected static readonly Vector2 StickCentre = new(320, 360);

    /// <summary>Window pixels for a full tilt of the stick: its radius on the 1280x720 window's canvas.</summary>
    protected const float StickReach = 80f;

    protected PadTest(string? bindings = null)
    {
        var errors = new List<string>();
        Input.UseBindings(bindings is null ? GameBindings.Load() : BindingsReader.Read(bindings, "fixture.yaml", errors)!);
        Assert.Empty(errors);
        DefineScene("Pads", b =>
        {
            var services = b.Root("Services");
            services.AddComponent<InputRequestBuffer>();
            services.AddComponent<ControllerInputServer>();
            var mapping = services.AddComponent<ControllerMappingCenter>();
            mapping.nameSets = [Names("OK"), Names("Eye"), Names("Config"), Names("Right", "AxisX")];
            mapping.keyCodeIconNameMap = [KeyGlyph(Key.Enter), KeyGlyph(Key.E), KeyGlyph(Key.LeftShift)];
            mapping.buttonIconNameMap = [PadGlyph("South"), PadGlyph("West"), PadGlyph("LeftX")];
            Vibration = services.AddComponent<VibrationPlayer>();
            Vibration.clips = new VibrationPlayList
            {
                registeredClips =
                [
                    new() { name = "bump", power = 0.6f, duration = 0.25f },
                    new() { name = "engine", power = 0.3f, isLoop = true },
                    new() { name = "hush", power = 0f, isLoop = true },
                ],
            };
            var stick = b.Root("Stick");
            Stick = stick.AddComponent<TouchStick>();
            TouchServer = stick.AddComponent<VirtualJoystickInputServer>();
            TouchServer.joystick = Stick;
        });
        LoadAndStart("Pads");
    }

    protected HeadlessInput Devices => Host.Input;

    protected static InputRequestBuffer Buffer => InputRequestBuffer.Instance!;

    protected static ControllerMappingCenter Mapping => ControllerMappingCenter.Instance!;

    protected VibrationPlayer Vibration { get; private set; } = null!;

    protected TouchStick Stick { get; private set; } = null!;

    protected VirtualJoystickInputServer TouchServer { get; private set; } = null!;

    /// <summary>Runs frames and gives what the listeners heard in them; a tap's release shows in its second frame.</summary>
    protected List<string> Frames(int count = 1)
    {
        Heard.Clear();
        RunFrames(count);
        return [.. Heard];
    }

    /// <summary>Lands a finger on the stick and leans it by (x, y) of a full tilt.</summary>
    protected void Lean(float x, float y, long finger = 1)
    {
        if (!Stick.IsHeld)
        {
            Devices.Touch(finger, TouchPhase.Began, StickCentre);
            RunFrames(1);
        }
        Devices.Touch(finger, TouchPhase.Moved, StickCentre + new Vector2(x, y) * StickReach);
    }

    private static ControllerMappingCenter.ActionButtonNameSet Names(string action, string pairAxis = "") =>
        new() { actionName = action, hasPairAxis = pairAxis.Length > 0, pairAxisName = pairAxis };

    private static ControllerMappingCenter.KeyCodeIconName KeyGlyph(Key key) =>
        new() { keyCode = key, sprite = new Sprite { Name = $"{key}" }, pressSprite = new Sprite { Name = $"{key} down" } };

    private static ControllerMappingCenter.ButtonIconName PadGlyph(string name) =>
        new() { name = name, sprite = new Sprite { Name = name }, pressSprite = new Sprite { Name = $"{name} down" } };
}
