/*
 * Drives the switch through its states by calling OnTriggered and running frames, with the login
 * and the debug record both served from an account file that the tests write. From Idle a press
 * sends a login, and from Loginned it asks for the debug record, whose word decides whether the
 * panel is shown. A test that wants the panel therefore presses twice and lets frames run after
 * each press. The log lines are gathered from the constructor on, so that logins can be counted.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The backend switch against this build's backend, an account file in the test's own data folder.</summary>
public sealed class BackendDebugSwitchTests : EngineTest
{
    private const string Word = "{ \"userData\": { \"debug\": \"ShowToolsFrame\" } }";

    private readonly SceneObject panel = new("Panel");
    private readonly BackendDebugSwitch backend;
    private readonly List<string> lines = [];

    public BackendDebugSwitchTests()
    {
        // The panel starts hidden, so finding it active later proves that an answer showed it.
        panel.SetActive(false);
        backend = new SceneObject("Switch").AddComponent<BackendDebugSwitch>();
        backend.debugPanel = panel;
        Log.MessageLogged += m => lines.Add(m.Text);
    }

    private string AccountPath => Path.Combine(Host.DataFolder, GameBackend.AccountFile);

    private void Account(string json) => File.WriteAllText(AccountPath, json);

    /// <summary>A long press, and the frames its answer takes.</summary>
    private void Press()
    {
        backend.OnTriggered();
        RunFrames(2);
    }

    [Fact]
    public void The_first_press_only_logs_in_and_a_press_while_a_request_is_out_is_ignored()
    {
        Account(Word);
        backend.OnTriggered();
        Assert.Equal(BackendDebugSwitch.State.TryToLogin, backend.currentState);
        // This press falls between the request and its answer. Were it not ignored, a second login
        // would be logged and Assert.Single would fail.
        backend.OnTriggered();
        RunFrames(2);
        Assert.Equal(BackendDebugSwitch.State.Loginned, backend.currentState);
        Assert.Single(lines, l => l.StartsWith("Login Success!", StringComparison.Ordinal));
        Assert.False(panel.ActiveSelf);

        backend.OnTriggered();
        Assert.Equal(BackendDebugSwitch.State.ApiCalling, backend.currentState);
        backend.OnTriggered();
        RunFrames(2);
        Assert.Equal(BackendDebugSwitch.State.Loginned, backend.currentState);
        Assert.True(panel.ActiveSelf);
        Assert.Single(lines, l => l.StartsWith("Login Success!", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first press logs in and the second reads the record. A missing record, another word or a
    /// number instead of a string leaves the panel hidden, and the switch still returns to
    /// Loginned, ready for another press.
    /// </summary>
    [Theory]
    [InlineData("{ \"userData\": {} }", false)]
    [InlineData("{ \"userData\": { \"debug\": \"HideToolsFrame\" } }", false)]
    [InlineData("{ \"userData\": { \"debug\": 14 } }", false)]
    [InlineData(Word, true)]
    public void Only_the_panel_word_in_the_debug_record_shows_the_panel(string account, bool shown)
    {
        Account(account);
        Press();
        Press();
        Assert.Equal(shown, panel.ActiveSelf);
        Assert.Equal(BackendDebugSwitch.State.Loginned, backend.currentState);
    }

    [Fact]
    public void A_device_without_an_account_gets_one_under_its_own_id_which_it_keeps()
    {
        Press();
        Assert.Equal(BackendDebugSwitch.State.Loginned, backend.currentState);
        var id = DeviceSecureId.Get();
        Assert.Matches("^[0-9a-f]{16}$", id);
        Assert.Contains(id, File.ReadAllText(AccountPath));

        // A second switch has a state of its own and must log in afresh, now against the account
        // that the first one created. The unchanged id shows that it was reused.
        var again = new SceneObject("Again").AddComponent<BackendDebugSwitch>();
        again.OnTriggered();
        RunFrames(2);
        Assert.Equal(BackendDebugSwitch.State.Loginned, again.currentState);
        Assert.Equal(id, DeviceSecureId.Get());
    }

    /// <summary>
    /// The two refusals are an account that names another device and text that is not JSON. The
    /// account written afterwards names no device and is accepted.
    /// </summary>
    [Theory]
    [InlineData("{ \"deviceId\": \"another\", \"userData\": {} }")]
    [InlineData("not an account")]
    public void A_refused_login_goes_back_to_idle_and_the_next_press_tries_again(string account)
    {
        Account(account);
        Press();
        Assert.Equal(BackendDebugSwitch.State.Idle, backend.currentState);
        Account(Word);
        Press();
        Assert.Equal(BackendDebugSwitch.State.Loginned, backend.currentState);
    }

    [Fact]
    public void An_answer_that_comes_after_the_switch_is_gone_is_dropped()
    {
        Account(Word);
        Press();
        // The account holds the word, so this request would show the panel. The switch is
        // destroyed before any frame can bring the answer.
        backend.OnTriggered();
        Lifecycle.DestroyNow(backend.SceneObject);
        RunFrames(3);
        Assert.False(panel.ActiveSelf);
    }
}
