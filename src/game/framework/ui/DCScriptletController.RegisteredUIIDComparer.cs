namespace Lamplight.Game;

public partial class DCScriptletController
{
    /// <summary>Compares and hashes ids by their value, so that looking one up never boxes it.</summary>
    public sealed class RegisteredUIIDComparer : IEqualityComparer<RegisteredUIID>
    {
        public static readonly RegisteredUIIDComparer Default = new();

        public bool Equals(RegisteredUIID x, RegisteredUIID y) => x == y;

        public int GetHashCode(RegisteredUIID obj) => (int)obj;
    }
}
