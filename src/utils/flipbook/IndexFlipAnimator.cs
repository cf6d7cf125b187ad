namespace Dunmar.DunmarUtils;

/// <summary>An animator that plays the animations of an authored list by their position in it.</summary>
public sealed class IndexFlipAnimator : FlipAnimatorBase
{
    public FlipAnimationController? controller;

    public override FlipAnimInfo? GetFlipAnimInfo(int key) => HasAnimation(key) ? controller!.animations[key] : null;

    public override bool HasAnimation(int index) => controller is not null && index >= 0 && index < controller.animations.Length;
}
