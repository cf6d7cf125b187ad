using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>Hal on the night road with the hooks of a place on one object, called as an event's call list calls them.</summary>
public abstract class HookTest : PlayTest, IChangeRequestCommandHandler
{
    /// <summary>The tutorial step that heads the queue; none once the last one is done.</summary>
    protected RequestCommandSet? Head;

    protected readonly SceneObject Place;

    protected HookTest()
    {
        Place = Put("Place", HalAt);
        Receptor.AddChangeRequestCommandHandler(this);
    }

    /// <summary>Runs the calls as an event's EXTERNAL_METHOD command does, in list order.</summary>
    protected static void Call<T>(T hooks, params string[] methods) where T : Component
    {
        var calls = new CallList();
        foreach (var method in methods)
        {
            var entry = new CallEntry(hooks.SceneObject.Name, typeof(T), typeof(T).GetMethod(method)!) { target = hooks };
            calls.calls.Add(entry);
        }
        var script = hooks.SceneObject.GetComponent<MultiMethodScript>() ?? Script(hooks.SceneObject);
        script.CallMethod(new EventSettings.MethodInfo
        {
            type = EventSettings.MethodInfo.MethodType.EXTERNAL_METHOD,
            externalMethod = calls,
        });
    }

    // A play list whose one clip, borrowed from the common sounds, has the name asked for.
    protected SEPlayList SoundList(string name)
    {
        var list = Place.AddComponent<SEPlayList>();
        var clip = SEPlayer.Instance!.commonSEPlayList!.registeredClips[0].clip;
        list.registeredClips.Add(new SEPlayList.SEClip { name = name, clip = clip });
        return list;
    }

    protected void Seconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds * 60f));

    protected static Color HalColor => Hal.spriteRenderer!.Color;

    public void OnStartRequestCommand(RequestCommandSet firstRequestCommand) => Head = firstRequestCommand;

    public void OnChangeRequestCommand(RequestCommandSet nextRequestCommand) => Head = nextRequestCommand;

    public void OnFinishRequestCommand() => Head = null;
}
