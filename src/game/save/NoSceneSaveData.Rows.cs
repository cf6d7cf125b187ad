namespace Lamplight.Game;

public partial class NoSceneSaveData
{
    /// <summary>A start value of an int flag, as the base system's scene data gives it.</summary>
    public class IntValueSet
    {
        public SaveIDWithIntValue id;
        public int value;
    }

    /// <summary>A start value of a string flag.</summary>
    public class StringValueSet
    {
        public SaveIDWithStringValue id;
        public string value = "";
    }

    /// <summary>A value that knows whether it changed since the last snapshot and whether it was ever given.</summary>
    public class InternalSaveSet<T>
    {
        public bool changed;
        public T? value;
        public bool loaded;

        public InternalSaveSet() { }

        public InternalSaveSet(T value) => this.value = value;
    }
}
