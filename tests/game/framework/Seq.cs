using System.Collections;
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>A sequence whose work notes when it begins and ends, and takes some frames or a given routine.</summary>
public class Seq : AbstractSequense
{
    public string Label = "";
    public bool InitResult = true;
    public bool ArmAtStart;
    public int Frames = 1;
    public Func<Seq, IEnumerator>? Work;

    /// <summary>The frame in which the work last began and ended, or -1.</summary>
    public int BeganAt = -1;
    public int EndedAt = -1;

    protected override void OnHostStart()
    {
        base.OnHostStart();
        if (ArmAtStart)
            Trigger();
    }

    public override bool Init()
    {
        Journal.Note(Label, "init");
        return InitResult;
    }

    public override IEnumerator DoEvent()
    {
        BeganAt = Time.FrameCount;
        Journal.Note(Label, "work");
        if (Work is not null)
        {
            yield return Work(this);
        }
        else
        {
            for (var i = 0; i < Frames; i++)
                yield return null;
        }
        EndedAt = Time.FrameCount;
        Journal.Note(Label, "done");
    }

    public override void OnCanceled()
    {
        base.OnCanceled();
        Journal.Note(Label, "canceled");
    }

    public static Seq On(SceneObject obj, string label, bool isExclusion = true, int frames = 1)
    {
        var seq = obj.AddComponent<Seq>();
        seq.Label = label;
        seq.isExclusion = isExclusion;
        seq.Frames = frames;
        return seq;
    }
}
