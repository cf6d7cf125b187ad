/*
 * Turns the second pad's requests into flags that the base SelectSlot applies to the deck.
 * Building one already enables the second player, before OnSelectStart adds the handlers.
 */
namespace Lamplight.Game;

/// <summary>The second player's deck builder, on the second pad; it cannot leave the selection.</summary>
public sealed class PlayerSlotSelectorB : PlayerSlotSelector
{
    /// <summary>
    /// A zero-based index, whereas SetMaxPlayer below takes a count.
    /// </summary>
    private const int SecondPlayer = 1;

    /// <summary>
    /// It holds no exit request, so no press handled here sets isBackScreen.
    /// </summary>
    private static readonly InputRequestID[] Requests =
    [
        InputRequestID.OK_2P, InputRequestID.CANCEL_2P, InputRequestID.BACK_2P, InputRequestID.RIGHT_2P,
        InputRequestID.LEFT_2P,
    ];

    public PlayerSlotSelectorB()
    {
        // With a PlayerCount of 1 the index 1 is out of range and GetPlayer is skipped.
        if (SecondPlayer < Input.PlayerCount)
            Input.GetPlayer(SecondPlayer).IsPlaying = true;
        ControllerMappingCenter.Instance?.SetMaxPlayer(2);
    }

    public override void OnSelectStart()
    {
        base.OnSelectStart();
        Register(Requests);
        Say(NotificationPost.NoticeType.VOLTA_RIGHT, "195", "VOLTA_195_SELECTG_0000");
    }

    public override void OnSelectFinish() => Unregister(Requests);

    public override void Request(InputRequestID requestKey, bool isLoop)
    {
        // A press that comes while not listening is lost, not kept for later.
        if (!Listening())
            return;
        switch (requestKey)
        {
            case InputRequestID.OK_2P:
                isOK = true;
                break;
            case InputRequestID.CANCEL_2P or InputRequestID.BACK_2P:
                isCancel = true;
                break;
            case InputRequestID.RIGHT_2P:
                isRight = true;
                break;
            case InputRequestID.LEFT_2P:
                isLeft = true;
                break;
        }
    }
}
