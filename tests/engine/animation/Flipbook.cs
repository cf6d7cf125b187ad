namespace Lamplight.Tests;

/// <summary>Sheets of plain frames, clips over them and figures that play them, made in code.</summary>
public static class Flipbook
{
    public const int FrameSize = 8;

    /// <summary>A sheet whose frames, side by side, are named as given.</summary>
    public static SpriteSheet Sheet(params string[] frames)
    {
        var sheet = new SpriteSheet(SpriteScene.Plain(Color.White, FrameSize * frames.Length, FrameSize)) { Name = "strip" };
        for (var i = 0; i < frames.Length; i++)
            sheet.AddFrame(frames[i], i * FrameSize, 0, FrameSize, FrameSize, FrameSize / 2f, FrameSize);
        return sheet;
    }

    /// <summary>A clip that shows frames of the sheet from the given times.</summary>
    public static AnimationClip Clip(SpriteSheet sheet, float length, bool loop, params (float Time, string Frame)[] keys)
    {
        var clip = new AnimationClip { Name = "clip", Sheet = sheet, Length = length, Loop = loop };
        foreach (var (time, frame) in keys)
            clip.Sprites.Add(new SpriteKey { Time = time, Frame = frame });
        return clip;
    }

    public static ClipEvent Event(float time, string method, string argument = "") =>
        new() { Time = time, Method = method, Argument = argument };

    /// <summary>An object with a sprite renderer, a journal of the calls it gets, and a clip player of those states.</summary>
    public static ClipPlayer Figure(params (string Name, AnimationClip Clip)[] states)
    {
        var obj = new SceneObject("Figure");
        obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<Calls>();
        var player = obj.AddComponent<ClipPlayer>();
        foreach (var (name, clip) in states)
            player.States.Add(new ClipState { Name = name, Clip = clip });
        return player;
    }

    public static string ShownFrame(this Component component) =>
        component.GetComponent<SpriteRenderer>()?.Sprite?.Name ?? "none";

    public static Calls CallsOf(this Component component) => component.GetComponent<Calls>()!;
}

/// <summary>Writes down the methods that clips and timelines call on its object.</summary>
public sealed class Calls : Component
{
    public readonly List<string> Heard = [];
    public float Level;
    public Action? OnStep;

    public int Count(string call) => Heard.FindAll(h => h == call).Count;

    public void Step()
    {
        Heard.Add("Step");
        OnStep?.Invoke();
    }

    public void Say(string text) => Heard.Add("Say " + text);

    public void Take(int number) => Heard.Add("Take " + number);

    public void Lean(float amount) => Heard.Add("Lean " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Switch(bool on) => Heard.Add("Switch " + (on ? "on" : "off"));
}
