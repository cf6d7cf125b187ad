/*
 * Holds the table of request ids that each lock pattern lets through. RequestLocker fetches a row
 * when the pattern changes, keeps it as its allow list and searches it for each request, so order
 * within a row has no effect. A listed request can still be held back by a waiting tutorial step.
 * Ids carry no request kind: ITEM is both a void and a string request, and one entry opens both.
 * INVALID and TEXTBOX need INVALID_POINTER because InputReceptor sends it right after switching to
 * them.
 */
using static Lamplight.Game.InputRequestID;

namespace Lamplight.Game;

public partial class RequestLocker
{
    // A pattern without a row, such as TITLE_MENU, lets nothing through.
    private static readonly Dictionary<RequestLockPatternID, InputRequestID[]> lockPattern = new()
    {
        [RequestLockPatternID.INVALID] = [INVALID_POINTER],
        [RequestLockPatternID.TITLE] = [OK, CONFIG],
        [RequestLockPatternID.SAVE_SELECT] = [SAVE, OK, BACK, UP, DOWN, TOP, BOTTOM],
        [RequestLockPatternID.LOAD_SELECT] = [SAVE, OK, BACK, UP, DOWN, TOP, BOTTOM, DELETE],
        [RequestLockPatternID.ITEM] = [ITEM, OK, BACK, UP, DOWN, RIGHT, LEFT],
        [RequestLockPatternID.MEMORY] = [BUTTON, OK, BACK, EXIT, UP, DOWN],
        [RequestLockPatternID.MEMORY_PREVIEW] = [MEMORY, OK, BACK, EXIT, UP, DOWN, TOP, BOTTOM],
        [RequestLockPatternID.GALLERY] = [GALLERY, BUTTON, OK, BACK, EXIT, UP, DOWN, TOP, BOTTOM],
        [RequestLockPatternID.GALLERY_PREVIEW] = [ANYKEY, OK, BACK, UP, DOWN, TOP, BOTTOM],
        [RequestLockPatternID.LOG] = [OK, BACK, EXIT, UP, DOWN, TOP, BOTTOM],
        [RequestLockPatternID.MEDITATION] = [OK, BACK, TOP, BOTTOM],
        [RequestLockPatternID.ACTION] = [ACTION, OK, BACK, UP, DOWN, TOP, BOTTOM],
        [RequestLockPatternID.SEARCH] = [SEARCH, OK, AXIS_X, AXIS_Y, CAMERA_X, CAMERA_Y, BUTTON, USE, CONFIG],
        [RequestLockPatternID.DOG] = [USE, BACK],
        [RequestLockPatternID.ENDROLL] = [DOWN],
        [RequestLockPatternID.SCENE] = [ANYKEY],
        [RequestLockPatternID.TEXTBOX] = [INVALID_POINTER, ANYKEY, LOG],
        [RequestLockPatternID.OK_CANCEL] = [OK, CANCEL],
        [RequestLockPatternID.CONFIG] = [DOWN, RIGHT, LEFT, UP, OK, BACK, CONFIG],
        [RequestLockPatternID.VOLTA_TITLE] = [OK, BACK, EXIT, RIGHT, LEFT, UP, DOWN],
        [RequestLockPatternID.VOLTA_SELECT] =
        [
            OK, CANCEL, BACK, UP, DOWN, RIGHT, LEFT, EXIT,
            OK_2P, CANCEL_2P, BACK_2P, UP_2P, DOWN_2P, RIGHT_2P, LEFT_2P, EXIT_2P,
        ],
        [RequestLockPatternID.VOLTA_BATTLE] =
            [OK, BACK, AXIS_X, AXIS_Y, EXIT, OK_2P, BACK_2P, AXIS_X_2P, AXIS_Y_2P, EXIT_2P],
    };

    /// <summary>
    /// The array returned is the table's own, so writing to it would change the pattern for every
    /// locker. Without a row the list is empty: Array.IndexOf gives -1, which isLockRequest reads
    /// as held back.
    /// </summary>
    private static InputRequestID[] AllowList(RequestLockPatternID pattern) =>
        lockPattern.TryGetValue(pattern, out var list) ? list : [];
}
