using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>A subscriber to id notices that writes "ID what" for each, and when each came, in game seconds.</summary>
public sealed class UIWatcher(List<string> heard) : ChangeUIIDHandler
{
    public readonly List<(RegisteredUIID Id, string What, double At)> Times = [];

    public Action<RegisteredUIID>? OnStartOpen;

    public void StartOnEnabledUIID(RegisteredUIID id)
    {
        Note(id, "opening");
        OnStartOpen?.Invoke(id);
    }

    public void EndOnEnabledUIID(RegisteredUIID id) => Note(id, "opened");

    public void StartOnDisabledUIID(RegisteredUIID id) => Note(id, "closing");

    public void EndOnDisabledUIID(RegisteredUIID id) => Note(id, "closed");

    /// <summary>How long each showing of the id lasted, from the start of its opening to the start of its closing.</summary>
    public List<double> Showings(RegisteredUIID id)
    {
        var lengths = new List<double>();
        double? opened = null;
        foreach (var (at, what, time) in Times)
        {
            if (at != id)
                continue;
            if (what == "opening")
                opened = time;
            else if (what == "closing" && opened is { } start)
            {
                lengths.Add(time - start);
                opened = null;
            }
        }
        return lengths;
    }

    private void Note(RegisteredUIID id, string what)
    {
        heard.Add($"{id} {what}");
        Times.Add((id, what, Time.Now));
    }
}
