namespace Lamplight.Game;

public sealed partial class StateReceptor
{
    /// <summary>Compares and hashes states by their value, without boxing.</summary>
    public sealed class CharactorStateComparer : IEqualityComparer<CharactorState>
    {
        public static readonly CharactorStateComparer Shared = new();

        public bool Equals(CharactorState x, CharactorState y) => x == y;

        public int GetHashCode(CharactorState obj) => (int)obj;
    }
}
