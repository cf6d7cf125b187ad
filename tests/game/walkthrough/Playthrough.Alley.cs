using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

// The alley behind the station: the bowl remembered, the whistle, and the dog that clears the drain.
public abstract partial class Playthrough
{
    // East of the drain, the dog is stopped before it comes back to the box at the end.
    private const float PastTheDrain = 700f;
    private const float BeforeTheBox = 820f;
    private const int DogPatience = 600;

    private static DogScript Dog => PlaceTest.At("Dog").GetComponent<DogScript>()!;

    private static float DogX => Dog.body2d!.Position.X;

    private static bool DogMode => Switcher.IsActive(RegisteredUIID.DOG_SCREEN);

    /// <summary>From the station's stair down the drain to the water pipes, with the bowl's memory kept.</summary>
    protected void InTheAlley()
    {
        Assert.True(Flags.getBoolValue(STORY_BEEN_ALLEY));
        Do("Bowl", "Remember");
        Assert.True(Flags.getBoolValue(MEMORY_HAS_BONE));
        TakeABreak();

        Do("Kennel", "Take");
        Assert.True(Flags.getBoolValue(ITEM_HAS_WHISTLE));
        AsTheBandSays("UI_TUTORIAL_WHISTLE1_0000");
        RunUntil(() => DogMode && !Receptor.isLockRequest(InputRequestID.USE), "the dog to come to the whistle");

        // Turned east of its own accord, it shoves the box off the drain and walks on; stopped short of the box.
        WaitForTheDogToFace(CharactorState.DOG_RIGHT_IDLE);
        AsTheBandSays("UI_TUTORIAL_WHISTLE2_0000");
        RunUntil(() => Flags.getIntValue(SaveIDWithIntValue.PIPE_POS) == 1, "the dog to shove the box off the drain", DogPatience);
        RunUntil(() => DogX > PastTheDrain, "the dog to pass the drain", DogPatience);
        Use();
        Assert.True(DogX < BeforeTheBox, $"The dog at {DogX} has come back to the box.");

        // Turned back west and stopped over the drain, it noses the lid aside and goes down first.
        WaitForTheDogToFace(CharactorState.DOG_LEFT_IDLE);
        Use();
        RunUntil(() => Dog.path is not null, "the dog to come over the drain", DogPatience);
        Use();
        RunUntil(() => Flags.getBoolValue(STORY_DOG_CLEAR), "the dog to open the drain", DogPatience);
        ReadThrough();

        Do("Drain", "GoDown");
        Arrive("WaterPipeScene");
    }

    /// <summary>A dog kept waiting turns about; the player waits for it to face the way he wants.</summary>
    private void WaitForTheDogToFace(CharactorState idle) =>
        RunUntil(() => Dog.controller!.currentState == idle, "the dog to turn about", DogPatience);
}
