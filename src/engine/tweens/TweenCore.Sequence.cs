namespace Lamplight.Engine;

// A sequence places its tweens on one timeline and shows each at its own time. Its members start in timeline
// order, so one that follows another begins from where the other ended, even within a single frame.
internal sealed partial class TweenCore
{
    public readonly List<TweenCore> Children = [];
    public TweenCore? Parent;

    /// <summary>Where a member starts on its sequence's timeline.</summary>
    public float At;

    /// <summary>A member that has run to its end inside its sequence.</summary>
    public bool Finished;

    private float lastAt;

    private float Span => Delay + Duration;

    public void Append(TweenCore member) => Place(member, Duration);

    public void Join(TweenCore member) => Place(member, lastAt);

    public void AppendInterval(float seconds)
    {
        lastAt = Duration;
        Duration += MathF.Max(0f, seconds);
    }

    private void Place(TweenCore member, float at)
    {
        member.Parent = this;
        member.At = at;
        lastAt = at;
        var index = Children.Count;
        while (index > 0 && Children[index - 1].At > at)
            index--;
        Children.Insert(index, member);
        Duration = MathF.Max(Duration, at + member.Span);
    }

    // A jump past members' ends plays as the frames it skips would have: at each end in turn, then at the time.
    private void SetSequenceTime(double t)
    {
        for (var end = NextEndBy(t); Live && end >= 0.0; end = NextEndBy(t))
            ShowMembersAt(end);
        if (Live)
            ShowMembersAt(t);
    }

    private double NextEndBy(double t)
    {
        var next = -1.0;
        for (var i = 0; i < Children.Count; i++)
        {
            var member = Children[i];
            var end = (double)member.At + member.Span;
            if (!member.Finished && end - EndTolerance <= t && (next < 0.0 || end < next))
                next = end;
        }
        return next;
    }

    private void ShowMembersAt(double t)
    {
        for (var i = 0; i < Children.Count && Live; i++)
        {
            var member = Children[i];
            if (member.Finished)
                continue;
            var local = t - member.At;
            if (local < -EndTolerance)
                break;
            if (local >= member.Span - EndTolerance)
            {
                member.FinishInSequence();
            }
            else if (local >= member.Delay)
            {
                member.SetTime(local - member.Delay);
                member.Invoke(member.Updated);
            }
        }
    }

    private void FinishInSequence()
    {
        RunToEnd();
        Finished = true;
        Invoke(Call);
        Invoke(Completed);
    }
}
