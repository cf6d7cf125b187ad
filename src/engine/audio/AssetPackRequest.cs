namespace Lamplight.Engine;

/// <summary>
/// A request for the sound bundle of an asset pack, polled until it is done. It changes only on the main
/// thread, between frames.
/// </summary>
public sealed class AssetPackRequest
{
    internal AssetPackRequest(string name) => Name = name;

    /// <summary>The pack's name as asked for.</summary>
    public string Name { get; }

    public bool IsDone { get; private set; }

    public AssetPackStatus Status { get; internal set; } = AssetPackStatus.Pending;

    public AssetPackError Error { get; private set; }

    /// <summary>The work on a worker thread, for tests that wait for it.</summary>
    internal Task? Retrieval { get; set; }

    /// <summary>The retrieved bundle, once done without an error.</summary>
    public AudioBundle? Bundle { get; private set; }

    internal void Complete(AudioBundle bundle)
    {
        Bundle = bundle;
        Status = AssetPackStatus.Completed;
        IsDone = true;
    }

    internal void Fail(AssetPackError error)
    {
        Error = error;
        Status = AssetPackStatus.Failed;
        IsDone = true;
    }
}
