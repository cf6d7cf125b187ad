namespace Lamplight.Game;

/// <summary>
/// Follows the device each of the two players used last and, for player 1, finds the glyph of every known action
/// on it, telling the glyph hints of each action whenever the device changes.
/// </summary>
public partial class ControllerMappingCenter : FCSingletonScriptlet<ControllerMappingCenter>
{
    /// <summary>What a glyph record holds for no key: the Help key, which no binding uses.</summary>
    public const Key NoKey = Key.Help;

    public const int NoButton = -1;

    /// <summary>One record for each action that may show a glyph.</summary>
    public List<ActionButtonNameSet> nameSets = [];

    public List<KeyCodeIconName> keyCodeIconNameMap = [];

    /// <summary>Pad glyphs by the name of the control, as the bindings write it.</summary>
    public List<ButtonIconName> buttonIconNameMap = [];

    private readonly Dictionary<string, HandlerList<IChangeInputMapHandler>> handlers = new(StringComparer.Ordinal);
    private IReadOnlyList<InputMap> currentMaps = [];
    private bool initialized;

    public Player? padPlayer { get; private set; }

    /// <summary>The device player 1 used last; it stays when that device is pulled out.</summary>
    public Controller? currentController { get; private set; }

    public Player? padPlayer2P { get; private set; }

    public Controller? currentController2P { get; private set; }

    /// <summary>How many play now, as the mini-game last said; both players are served whatever it is.</summary>
    public int maxPlayer { get; private set; } = 1;

    public override void FCAwake()
    {
        base.FCAwake();
        foreach (var set in nameSets)
            handlers[set.actionName] = new HandlerList<IChangeInputMapHandler>();
    }

    public override void FCStart()
    {
        base.FCStart();
        padPlayer = Input.GetPlayer(0);
        padPlayer2P = Input.GetPlayer(1);
        padPlayer.IsPlaying = true;
        padPlayer2P.IsPlaying = false;
        padPlayer.ActiveControllerChanged += OnFirstPlayerChanged;
        padPlayer2P.ActiveControllerChanged += OnSecondPlayerChanged;
        Input.ControllerDisconnected += OnControllerDisconnected;
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (padPlayer is null || padPlayer2P is null)
            return;
        Input.ControllerDisconnected -= OnControllerDisconnected;
        padPlayer.ActiveControllerChanged -= OnFirstPlayerChanged;
        padPlayer2P.ActiveControllerChanged -= OnSecondPlayerChanged;
    }

    // A phone shows glyphs only once a pad or keyboard is used; a computer starts with its keyboard's.
    public override void FCUpdate()
    {
        base.FCUpdate();
        if (initialized || padPlayer is null)
            return;
        if (Application.Host?.Platform is HostPlatform.Windows or HostPlatform.MacOS or HostPlatform.Linux)
            SetControllerMap(Input.Keyboard, padPlayer, false);
        initialized = true;
    }

    /// <summary>
    /// Makes the controller player 1's current one and rebuilds the glyph record of every action its maps bind,
    /// telling that action's handlers; a record whose action is bound nowhere keeps its glyphs.
    /// </summary>
    public void SetControllerMap(Controller? controller, Player player, bool isNotice)
    {
        if (controller is null)
            return;
        if (isNotice)
            PostConnectNotice(controller);
        if (player != padPlayer)
            return;
        currentController = controller;
        currentMaps = player.GetMaps(controller);
        foreach (var map in currentMaps)
        {
            foreach (var set in nameSets)
            {
                if (map.FirstElementFor(set.actionName) is not { } element)
                    continue;
                if (controller.Kind is ControllerKind.Keyboard or ControllerKind.Mouse)
                    FillFromKey(set, element);
                else
                    FillFromPad(set, element);
                set.controller = controller;
                set.player = padPlayer;
                if (handlers.TryGetValue(set.actionName, out var list))
                    list.Notify(set, static (h, s) => h.OnChangeInputName(s));
            }
        }
    }

    public Controller? GetCurrentController(Player? player) =>
        player is null ? null
        : player == padPlayer ? currentController
        : player == padPlayer2P ? currentController2P
        : null;

    /// <summary>The first record of the action, or none when no record names it.</summary>
    public ActionButtonNameSet? GetCurrentMapByAction(string action)
    {
        foreach (var set in nameSets)
        {
            if (string.Equals(set.actionName, action, StringComparison.Ordinal))
                return set;
        }
        return null;
    }

    public void AddChangeInputMapHandler(string action, IChangeInputMapHandler handler) =>
        HandlersOf(action).Add(handler);

    public void RemoveChangeInputMapHandler(string action, IChangeInputMapHandler handler) =>
        HandlersOf(action).Remove(handler);

    public bool SetMaxPlayer(int v)
    {
        maxPlayer = v;
        return true;
    }

    private HandlerList<IChangeInputMapHandler> HandlersOf(string action) =>
        handlers.TryGetValue(action, out var list) ? list
        : throw new ArgumentException($"No glyph record names the action \"{action}\".", nameof(action));

    // The keyboard a computer starts with is already current, so its first key press is no switch worth a toast.
    private void OnFirstPlayerChanged(Player player, Controller? controller)
    {
        if (controller != currentController)
            SetControllerMap(controller, player, true);
    }

    private void OnSecondPlayerChanged(Player player, Controller? controller)
    {
        if (player == padPlayer2P)
            currentController2P = controller;
    }
}
