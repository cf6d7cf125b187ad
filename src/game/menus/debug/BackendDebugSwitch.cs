using System.Runtime.InteropServices;

namespace Lamplight.Game;

/// <summary>
/// The hidden way to the developer panel: the first long press logs the device in to the game backend, and
/// every one after a good login reads the account's "debug" record, which shows the panel when it holds the
/// panel word. The player sees nothing on the way; only the log tells.
/// </summary>
public sealed partial class BackendDebugSwitch : Component
{
    public const string DebugKey = "debug";
    public const string DefaultPanelWord = "ShowToolsFrame";

    private static readonly string[] DebugKeys = [DebugKey];

    public SceneObject? debugPanel;

    public State currentState;

    /// <summary>What the account's "debug" record must hold for the panel to show.</summary>
    public string panelWord = DefaultPanelWord;

    private BackendSession? session;

    /// <summary>A long press; bound to the gesture's calls.</summary>
    public void OnTriggered()
    {
        switch (currentState)
        {
            case State.Loginned:
                currentState = State.ApiCalling;
                FetchDataAndExecute();
                break;
            case State.Idle:
                currentState = State.TryToLogin;
                Login(OnLoggedIn, OnLoginFailed);
                break;
        }
    }

    public void Login(Action<BackendSession> onSuccess, Action<string> onFailure)
    {
        var request = new LoginRequest(RuntimeInformation.OSDescription, DeviceSecureId.Get(), CreateAccount: true);
        GameBackend.LoginWithDeviceId(request, onSuccess, onFailure);
    }

    public void FetchDataAndExecute()
    {
        if (session is null)
        {
            currentState = State.Idle;
            return;
        }
        session.GetUserData(DebugKeys, OnUserData, OnUserDataFailed);
    }

    private void OnLoggedIn(BackendSession loggedIn)
    {
        if (!Alive(this))
            return;
        Log.Info("Login Success!", this);
        session = loggedIn;
        currentState = State.Loginned;
    }

    private void OnLoginFailed(string reason)
    {
        if (Alive(this))
            currentState = State.Idle;
    }

    private void OnUserData(Dictionary<string, UserDataRecord> records)
    {
        if (!Alive(this))
            return;
        currentState = State.Loginned;
        if (!records.TryGetValue(DebugKey, out var record))
            return;
        Log.Info("debug exec: ", this);
        if (record.Value == panelWord)
            debugPanel?.SetActive(true);
    }

    private void OnUserDataFailed(string reason)
    {
        if (Alive(this))
            currentState = State.Loginned;
    }
}
