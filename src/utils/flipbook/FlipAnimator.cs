namespace Dunmar.DunmarUtils;

/// <summary>An animator whose animations are added at run time under integer keys.</summary>
public sealed class FlipAnimator : FlipAnimatorBase
{
    public Dictionary<int, FlipAnimInfo> key2index = [];

    public override FlipAnimInfo? GetFlipAnimInfo(int key) => key2index.Get(key, null!);

    public override bool HasAnimation(int index) => key2index.ContainsKey(index);

    public void AddNewAnimation(int newKey, FlipAnimInfo info) => key2index[newKey] = info;

    public void RemoveAnimation(int newKey) => key2index.Remove(newKey);

    public void Clear() => key2index.Clear();
}
