namespace Lamplight.Game;

public partial class NotificationPost
{
    private const int BubbleSeconds = 3;

    private Notice? currentVoltaRNotice;
    private Notice? currentVoltaLNotice;
    private float voltaRStartTime;
    private float voltaLStartTime;

    // Bubbles belong to a game on the television: while its screen is closed, whatever waits is thrown away.
    private void BubbleStep()
    {
        if ((voltaRQueue.Count == 0 && voltaLQueue.Count == 0) || Panels?.IsActive(RegisteredUIID.VOLTA) == true)
        {
            BubbleSide(voltaRQueue, ref currentVoltaRNotice, ref voltaRStartTime, voltaRightNotifyText,
                voltaRightIcon, RegisteredUIID.NOTICE_RIGHT);
            BubbleSide(voltaLQueue, ref currentVoltaLNotice, ref voltaLStartTime, voltaLeftNotifyText,
                voltaLeftIcon, RegisteredUIID.NOTICE_LEFT);
            return;
        }
        voltaRQueue.Clear();
        voltaLQueue.Clear();
    }

    /// <summary>
    /// Shows one side's bubbles in turn: 3 seconds alone, shared out in whole seconds among those waiting, so
    /// that with three or more behind it a bubble gives way on the next frame.
    /// </summary>
    private void BubbleSide(List<Notice> queue, ref Notice? current, ref float start, UIText? label, UIImage? image,
        RegisteredUIID panel)
    {
        if (current is not null)
        {
            if (Now > start + BubbleSeconds / (queue.Count + 1))
            {
                Panels?.ChangeActive(panel, false);
                current = null;
            }
            return;
        }
        while (queue.Count > 0)
        {
            var notice = Take(queue);
            if (GetIcon(notice.icon) is not { } sprite)
            {
                Dropped(notice);
                continue;
            }
            current = notice;
            Show(label, image, notice, sprite);
            Panels?.ChangeActive(panel, true);
            start = Now;
            return;
        }
    }
}
