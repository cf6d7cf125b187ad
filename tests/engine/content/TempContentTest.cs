namespace Lamplight.Tests;

/// <summary>A test on a content folder that it writes itself, whose files may name the tests' own components.</summary>
public abstract class TempContentTest : EngineTest
{
    protected TempContentTest() => ContentTypes.Register(typeof(Keeper).Assembly);

    protected TempContent content { get; } = new();

    public override void Dispose()
    {
        base.Dispose();
        content.Dispose();
    }
}
