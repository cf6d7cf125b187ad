namespace Lamplight.Tests;

public enum Mood
{
    CALM = 0x10,
    ANGRY = 0x20,
}

[Flags]
public enum Reach
{
    NONE = 0,
    NEAR = 1,
    FAR = 2,
}

/// <summary>A nested record, as event commands are.</summary>
public sealed class Step
{
    public Mood mood;
    public float wait;
    public List<string> lines = [];
    public Transform? target;
}

/// <summary>A data asset with a few fields.</summary>
public sealed class MoodAsset : Asset
{
    public string title = "";
    public Mood mood;
    public List<float> volumes = [];
    public MoodAsset? next;
}

/// <summary>A component with a field of every kind content can write, and methods for call lists.</summary>
public sealed class Keeper : Component
{
    public int count;
    public float speed = 2f;
    public string label = "";
    public Mood mood;
    public Reach reach;
    public Vector2 offset;
    public Vector3 where;
    public Color tint = Color.White;
    public Rect box;
    public int[] numbers = [];
    public Mood[] moods = [];
    public List<Step> steps = [];
    public Step single = new() { wait = 9f };
    public SceneObject? other;
    public Transform? place;
    public Keeper? partner;
    public List<Keeper> friends = [];
    public CallList calls = new();
    public MoodAsset? data;
    public Template? spawn;

    /// <summary>What the references showed when the engine created this component.</summary>
    public string SeenAtCreate { get; private set; } = "";

    public int Pings { get; private set; }

    public string Heard { get; private set; } = "";

    public Keeper? Met { get; private set; }

    public void Ping() => Pings++;

    public void Add(int amount) => Pings += amount;

    public void Say(string text) => Heard = text;

    public bool Meet(Keeper keeper)
    {
        Met = keeper;
        return true;
    }

    protected internal override void OnHostCreate() =>
        SeenAtCreate = $"{partner?.label}|{place?.SceneObject.Name}|{steps.Count}|{friends.Count}";
}
