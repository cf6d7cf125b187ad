namespace Lamplight.Game;

// Blocking the stick: by events (freeze and melt), by scene bindings, and for a while (a blow).
public sealed partial class Hal
{
    private const string EndBlockingCall = nameof(EndBlocking);

    /// <summary>Takes the stick away from the player and stops Hal where he is.</summary>
    public void Freeze()
    {
        isInputBlocking = true;
        if (inputbox is not null)
        {
            inputbox.axisX = 0f;
            inputbox.axisY = 0f;
        }
        Trigger(CharactorState.HAL_CANCEL);
    }

    public void Melt() => isInputBlocking = false;

    /// <summary>Blocks the stick for a while, then restores the blocking Hal had before; ignored during another.</summary>
    public void SetBlockingTime(float time)
    {
        if (isDelayBlocking)
            return;
        isInputBlockingRequest = isInputBlocking;
        isInputBlocking = true;
        isDelayBlocking = true;
        Invoke(EndBlockingCall, time);
    }

    public void EndBlocking()
    {
        isDelayBlocking = false;
        isInputBlocking = isInputBlockingRequest;
    }

    /// <summary>Blocks or frees the stick; during a timed block, what the block will restore.</summary>
    public void ChangeEnable(bool enable)
    {
        if (isDelayBlocking)
            isInputBlockingRequest = enable;
        else
            isInputBlocking = enable;
    }
}
