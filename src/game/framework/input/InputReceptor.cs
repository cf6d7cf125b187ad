using static Lamplight.Game.InputRequestID;

namespace Lamplight.Game;

/// <summary>
/// The one hub of input: every source sends its requests here, and each request that passes the lock pattern and
/// the tutorial goes at once to the handlers registered for its id, in registration order.
/// </summary>
public partial class InputReceptor : FCSingletonScriptlet<InputReceptor>,
    IVoidRequestHandler, IStringRequestHandler, IIntRequestHandler, IFloatRequestHandler
{
    internal static readonly InputRequestID[] VOID_REQUESTS =
    [
        ANYKEY, OK, CANCEL, EXIT, DOWN, UP, BACK, TOP, BOTTOM, QUIT, RIGHT, LEFT, ITEM, INVALID_POINTER, USE, LOG,
        SEARCH, DELETE, CONFIG, ANYKEY_2P, OK_2P, CANCEL_2P, EXIT_2P, DOWN_2P, UP_2P, BACK_2P, TOP_2P, BOTTOM_2P,
        QUIT_2P, RIGHT_2P, LEFT_2P, DELETE_2P,
    ];

    internal static readonly InputRequestID[] STRING_REQUESTS = [BUTTON, TAB, MEMORY, ITEM, GALLERY];

    internal static readonly InputRequestID[] INT_REQUESTS = [SAVE, CONFIG_TEXTSPEED, ACTION];

    internal static readonly InputRequestID[] FLOAT_REQUESTS =
    [
        AXIS_X, AXIS_Y, CAMERA_X, CAMERA_Y, CONFIG_TEXTALPHA, CONFIG_SE, CONFIG_VOICE, CONFIG_BGM, CONFIG_XXX5,
        CONFIG_XXX6, CONFIG_XXX7, CONFIG_XXX8, AXIS_X_2P, AXIS_Y_2P,
    ];

    private readonly RequestLocker requestLocker = new();

    // Made with the receptor, so other components may register from their own creation hooks.
    private readonly RequestHandlers<IVoidRequestHandler> voidRequestHandlers = new("void", VOID_REQUESTS);
    private readonly RequestHandlers<IStringRequestHandler> stringRequestHandlers = new("string", STRING_REQUESTS);
    private readonly RequestHandlers<IIntRequestHandler> intRequestHandlers = new("int", INT_REQUESTS);
    private readonly RequestHandlers<IFloatRequestHandler> floatRequestHandlers = new("float", FLOAT_REQUESTS);

    /// <summary>While set, the lock pattern stays as it is; changes asked for meanwhile are lost.</summary>
    private bool isLock;

    public void AddVoidHandler(InputRequestID id, IVoidRequestHandler handler) =>
        voidRequestHandlers.Of(id).Add(handler);

    public void AddStringHandler(InputRequestID id, IStringRequestHandler handler) =>
        stringRequestHandlers.Of(id).Add(handler);

    public void AddIntHandler(InputRequestID id, IIntRequestHandler handler) =>
        intRequestHandlers.Of(id).Add(handler);

    public void AddFloatHandler(InputRequestID id, IFloatRequestHandler handler) =>
        floatRequestHandlers.Of(id).Add(handler);

    public void RemoveVoidHandler(InputRequestID id, IVoidRequestHandler handler) =>
        voidRequestHandlers.Of(id).Remove(handler);

    public void RemoveStringHandler(InputRequestID id, IStringRequestHandler handler) =>
        stringRequestHandlers.Of(id).Remove(handler);

    public void RemoveIntHandler(InputRequestID id, IIntRequestHandler handler) =>
        intRequestHandlers.Of(id).Remove(handler);

    public void RemoveFloatHandler(InputRequestID id, IFloatRequestHandler handler) =>
        floatRequestHandlers.Of(id).Remove(handler);

    /// <summary>Makes the source the owner of the axis: others' values for it are dropped until they move it.</summary>
    public void ChangeLockWithID(InputRequestID id, string owner) =>
        requestLocker.lockRequestWithID(id, owner);

    /// <summary>
    /// Switches the pattern unless it is held; INVALID shows the screen that swallows pointers and any other
    /// pattern hides it; to INVALID or TEXTBOX it also sends INVALID_POINTER.
    /// </summary>
    public void ChangeLockPattern(RequestLockPatternID pattern)
    {
        if (isLock || pattern is RequestLockPatternID.UNDO or RequestLockPatternID.NOCHANGE)
            return;
        requestLocker.changeLockPattern(pattern);
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.INVALID_SCREEN, pattern == RequestLockPatternID.INVALID);
        if (pattern is RequestLockPatternID.INVALID or RequestLockPatternID.TEXTBOX)
            Request(INVALID_POINTER, false);
    }

    public RequestLockPatternID GetLockPattern() => requestLocker.getCurrentLockPattern();

    /// <summary>Holds the current pattern (true) until released (false), as event scripts do while they run.</summary>
    public void SetLock(bool isLock) => this.isLock = isLock;

    /// <summary>Whether a request of this id and value would be dropped now; changes nothing.</summary>
    public bool isLockRequest(InputRequestID id, object? value = null) =>
        requestLocker.isLockRequest(id) || requestLocker.isLockCommandPass(id, value);

    /// <summary>Whether an axis request of this value would be dropped now, asked without boxing the value.</summary>
    public bool isLockRequest(InputRequestID id, float value) =>
        requestLocker.isLockRequest(id) || requestLocker.isLockCommandPass(id, value);
}
