namespace Lamplight.Game;

// After a searchable object is chosen: Hal walks to its nearer side, turns the way it asks and opens the action
// screen on it, or gives up when something holds him.
public sealed partial class Hal
{
    private const float StillDistance = 0.05f;
    private const int GiveUpSteps = 41;
    private const float FindVolume = 1f;
    [CommonSound]
    private const string FindSound = "find";
    private const string FindIcon = "front";
    private const string FindText = "UI_NOTICE_FINDOBJECT_0000";
    private const string WaitingLine = "HalDebug: Waiting Action";
    private const string EventLine = "HalDebug: EvCount is over 0";
    private const string EventAtOpenLine = "HalDebug: EvCount is over 0 (point2)";
    private const string OpenLine = "HalDebug: OpenAction";

    /// <summary>The object Hal is walking to; none in free play.</summary>
    public NCDioramaScriptlet? moveTarget;

    /// <summary>The object the action screen was last opened on.</summary>
    public NCDioramaScriptlet? searchTarget;

    /// <summary>Where Hal stood at the last approach step.</summary>
    public Vector3 prevPos;

    /// <summary>Approach steps in which Hal barely moved.</summary>
    public int stopCount;

    /// <summary>Hal arrived this frame; the action screen is still to open.</summary>
    private bool isActionDue;

    /// <summary>An event cut an approach short, and play is Hal's again once it ends unless the event gave it back.</summary>
    private bool isHandedToEvent;

    /// <summary>Sets out for an object, or, while it is hidden, finds it where it is.</summary>
    public void SetTarget(NCDioramaScriptlet target)
    {
        if (Instance is { isBlueShoesWait: true } || ExclusiveEventAlive())
            return;
        if (target.searchGroup.Length > 0 && target.searchGroup != GetSearchGroup())
            return;
        if (!target.isSearch)
            return;
        if (target.isHide())
        {
            Find(target);
            return;
        }
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.SEARCH_SCREEN, false);
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.INVALID);
        moveTarget = target;
        if (window is not null)
        {
            window.Targets.Clear();
            window.Targets.Add(target.Transform, FullInfluence, target.GetOffset());
        }
        stopCount = 0;
    }

    /// <summary>Hal has come to the object: the action screen opens on it at the end of this frame.</summary>
    public void OpenAction()
    {
        LogDebug(OpenLine);
        lastAction = CharactorState.UNSET;
        searchTarget = moveTarget;
        moveTarget = null;
        isActionDue = true;
    }

    // A trigger area or a state notice may arm an event in the same physics step, before or after Hal arrives; the
    // sequencer starts it later in the frame. Deciding only once it has had its pass keeps the menu from opening
    // under that event and taking the input from its talk.
    public override void FCLateUpdate()
    {
        base.FCLateUpdate();
        TakeBackFromEvent();
        if (!isActionDue)
            return;
        isActionDue = false;
        if (ExclusiveEventAlive())
        {
            LogDebug(EventAtOpenLine);
            isHandedToEvent = true;
        }
        else
            DCScriptletController.Instance?.ChangeActive(RegisteredUIID.ACTION_SCREEN, true);
    }

    public NCDioramaScriptlet? GetActionTarget() => searchTarget;

    /// <summary>One approach step: towards the nearer side of the object, then the turn to its facing.</summary>
    private void Trace(NCDioramaScriptlet target)
    {
        if (lastAction != CharactorState.UNSET)
        {
            LogDebug(WaitingLine);
            return;
        }
        if (ExclusiveEventAlive())
        {
            LogDebug(EventLine);
            DropApproach();
            isHandedToEvent = true;
            return;
        }
        var at = Transform.Position;
        // The count is never reset by moving, so an approach that keeps stalling gives up as surely as one that is stuck.
        if (!Alive(target) || (Vector3.Distance(at, prevPos) < StillDistance && ++stopCount >= GiveUpSteps))
        {
            GiveUp();
            return;
        }
        prevPos = at;
        var hx = body2d?.Position.X ?? at.X;
        var tx = target.Transform.Position.X;
        var left = tx - target.offsetLeft;
        var right = tx + target.offsetRight;
        var aim = MathF.Abs(hx - left) < MathF.Abs(hx - right) ? left : right;
        moveX = aim < hx ? -speed : speed;
        var direction = footCollider?.moveDirect ?? Vector2.UnitX;
        if (!Within(hx, moveX * direction.X, aim))
        {
            Trigger(WalkState(moveX));
            return;
        }
        body2d?.MoveTo(body2d.Position + (aim - hx) * direction);
        moveX = 0f;
        Face(target, AuthoredFacing(target, aim, left, right), at.Z);
    }

    /// <summary>The facing the object asks for at the side Hal stands on; UNSET when it asks for none.</summary>
    private static CharactorState AuthoredFacing(NCDioramaScriptlet target, float aim, float left, float right)
    {
        if (aim == left && target.leftSearchDirect != CharactorState.UNSET)
            return target.leftSearchDirect;
        return aim == right ? target.rightSearchDirect : CharactorState.UNSET;
    }

    /// <summary>Turns to the authored facing, or towards the object's depth; level with it, opens at once.</summary>
    private void Face(NCDioramaScriptlet target, CharactorState facing, float z)
    {
        if (facing == CharactorState.UNSET)
        {
            var targetZ = target.Transform.Position.Z;
            if (targetZ == z)
            {
                Trigger(CharactorState.HAL_CANCEL);
                OpenAction();
                return;
            }
            facing = targetZ < z ? CharactorState.HAL_FRONT_IDLE : CharactorState.HAL_BACK_IDLE;
        }
        lastAction = facing;
        if (facing == currentState)
            OpenAction();
        else
            controller?.Trigger(facing, true);
    }

    /// <summary>A hidden object is found: it shows itself with a sound and a toast, and Hal stays where he is.</summary>
    private void Find(NCDioramaScriptlet target)
    {
        target.Show();
        SEPlayer.Instance?.PlayOneShot(FindSound, FindVolume, true);
        foundIcon?.SetActive(true);
        ContentNotices.Post(NotificationPost.NoticeType.GAME, FindIcon, FindText);
    }

    /// <summary>Hal cannot get there: the player has him back, searching.</summary>
    private void GiveUp()
    {
        stopCount = 0;
        DropApproach();
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.SEARCH_SCREEN, true);
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.SEARCH);
        Focus(RefocusSpeed, true);
    }

    // The search screen was closed for the approach. An event that holds Hal opens it again as it ends; a word in
    // passing leaves it to him, and without this nothing would.
    private void TakeBackFromEvent()
    {
        if (!isHandedToEvent || ExclusiveEventAlive())
            return;
        isHandedToEvent = false;
        var screens = DCScriptletController.Instance;
        if (moveTarget is not null || screens is null || screens.IsActive(RegisteredUIID.SEARCH_SCREEN) ||
            screens.IsActive(RegisteredUIID.LOADING) || InputReceptor.Instance?.GetLockPattern() != RequestLockPatternID.INVALID)
            return;
        GiveUp();
    }

    private void DropApproach()
    {
        isActionDue = false;
        lastAction = CharactorState.UNSET;
        moveTarget = null;
        searchTarget = null;
    }

    /// <summary>A warp ends the look at the last searched object.</summary>
    private void DropSearchTarget()
    {
        if (searchTarget is not null)
            Focus(RefocusSpeed, true);
        lastAction = CharactorState.UNSET;
        searchTarget = null;
    }

    private static bool ExclusiveEventAlive() => EventSequenser.Instance?.GetAliveCount(true) > 0;

    private void LogDebug(string line)
    {
        if (onLog)
            Log.Info(line, this);
    }
}
