/*
 * Turns the first player's requests into flags that the base SelectSlot applies to the deck and
 * clears on its next call. Leaving is kept apart: EXIT sets isBackScreen, which SlotSelectMode
 * reads to return to the title.
 */
namespace Lamplight.Game;

/// <summary>The first player's deck builder; EXIT leaves the selection once the mini-game has been played.</summary>
public sealed class PlayerSlotSelectorA(int enemyLevel) : PlayerSlotSelector
{
    /// <summary>
    /// Shared by Register and Unregister, so what is added at the start is what is removed at the
    /// finish.
    /// </summary>
    private static readonly InputRequestID[] Requests =
    [
        InputRequestID.OK, InputRequestID.CANCEL, InputRequestID.BACK, InputRequestID.EXIT,
        InputRequestID.RIGHT, InputRequestID.LEFT,
    ];

    public readonly int enemyLevel = enemyLevel;

    public override void OnSelectStart()
    {
        base.OnSelectStart();
        Register(Requests);
        Say(NotificationPost.NoticeType.VOLTA_LEFT, "hal_volta",
            enemyLevel > 1 ? "VOLTA_HAL_SELECTB_0000" : "VOLTA_HAL_SELECTA_0000");
    }

    public override void OnSelectFinish() => Unregister(Requests);

    public override void Request(InputRequestID requestKey, bool isLoop)
    {
        // Once the player has backed out, further presses are ignored.
        if (isBackScreen || !Listening())
            return;
        switch (requestKey)
        {
            case InputRequestID.OK:
                isOK = true;
                break;
            case InputRequestID.CANCEL or InputRequestID.BACK:
                isCancel = true;
                break;
            case InputRequestID.EXIT:
                // EXIT counts only when the save holds the played flag; with no save data at all
                // it does nothing.
                if (NoSceneSaveData.Instance?.getBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_PLAY) == true)
                    isBackScreen = true;
                break;
            case InputRequestID.RIGHT:
                isRight = true;
                break;
            case InputRequestID.LEFT:
                isLeft = true;
                break;
        }
    }
}
