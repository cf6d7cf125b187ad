namespace Lamplight.Engine;

/// <summary>The application and its frame loop: every frame runs its stages in a fixed order on the main thread.</summary>
public static class Application
{
    private static double lastFrameTime;
    private static float stepDebt;
    private static bool paused;
    private static bool quitting;

    public static Host? Host { get; private set; }

    public static bool IsRunning { get; private set; }

    /// <summary>Why the application stopped because it could not go on, or none while all is well.</summary>
    public static string? Failure { get; private set; }

    /// <summary>True while focus is lost or the window is minimised.</summary>
    public static bool IsPaused => paused;

    /// <summary>Told after the engine is reset, so that static state kept above it starts afresh too.</summary>
    public static event Action? WasReset;

    /// <summary>Starts the engine on a host and loads the first scene at once.</summary>
    public static void Start(Host host, string? firstScene = null)
    {
        Reset();
        Host = host;
        IsRunning = true;
        lastFrameTime = host.Now;
        MainThread.Attach();
        Audio.Start(host);
        if (firstScene is not null)
        {
            // The files the first scene names are read on workers while the main thread builds it, so that each
            // is ready, or nearly, when the build comes to it.
            Content.Prepare(firstScene);
            Scenes.LoadNow(firstScene, LoadMode.Single);
        }
    }

    /// <summary>Runs the host's loop until the application quits, then shuts down.</summary>
    public static void Run()
    {
        var host = Host ?? throw new InvalidOperationException("The engine has not been started.");
        while (IsRunning)
        {
            var frameStart = host.Now;
            if (!host.PollEvents())
                break;
            RunFrame();
            host.Present();
            host.WaitForNextFrame(frameStart);
        }
        Shutdown();
    }

    /// <summary>One frame: starts, physics steps, frame work, late work, drawing, then destructions and loads.</summary>
    public static void RunFrame()
    {
        var host = Host ?? throw new InvalidOperationException("The engine has not been started.");
        MainThread.Attach();
        var now = host.Now;
        Time.Advance((float)(now - lastFrameTime));
        lastFrameTime = now;

        Input.Update();
        PointerEvents.Run();

        Lifecycle.RunStarts();

        RunSteps();

        CallAll(Lifecycle.Frame, static c => c.OnHostFrame());
        Lifecycle.RunDelayedDestroys();
        DelayedCalls.Run();
        Routines.Run();
        MainThread.Run();
        Tweens.Run();
        Animations.Run();

        CallAll(Lifecycle.LateFrame, static c => c.OnHostLateFrame());
        Tweens.StartNew();
        FollowCamera.RunAll();
        UI.LayOut();

        AssetPrefetch.Upload(host.Graphics);
        SceneRenderer.Render(host);
        UI.Draw(host);

        Lifecycle.RunDestroys();
        Scenes.RunRequestedLoad();
        Audio.Update();
    }

    private static void RunSteps()
    {
        stepDebt = MathF.Min(stepDebt + Time.FrameDelta, Time.MaxDelta * MathF.Max(1f, Time.Scale));
        Time.FrameSteps = 0;
        while (stepDebt >= Time.FixedDelta)
        {
            stepDebt -= Time.FixedDelta;
            Time.FrameSteps++;
            Time.InStep = true;
            CallAll(Lifecycle.Step, static c => c.OnHostStep());
            Physics2D.Simulate();
            Physics2D.SendNotices();
            Time.InStep = false;
        }
    }

    /// <summary>Losing focus or minimising pauses the application; getting it back resumes it.</summary>
    public static void SetPaused(bool value)
    {
        if (paused == value)
            return;
        paused = value;
        var list = Lifecycle.AppPause;
        list.BeginWalk();
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsActiveAndEnabled)
                Lifecycle.Call(c, c => c.OnHostAppPause(value));
        }
        list.EndWalk();
    }

    /// <summary>Asks the loop to end after this frame; closing the window and SIGTERM do the same.</summary>
    public static void Quit() => IsRunning = false;

    /// <summary>Logs why the application cannot go on and ends the loop after this frame; the first reason is kept.</summary>
    public static void Fail(string reason)
    {
        Log.Error(reason);
        Failure ??= reason;
        IsRunning = false;
    }

    /// <summary>The application quit: quit callbacks, then every object is disabled and destroyed.</summary>
    public static void Shutdown()
    {
        if (quitting || Host is null)
            return;
        quitting = true;
        IsRunning = false;
        CallAll(Lifecycle.Quit, static c => c.OnHostQuit());
        foreach (var scene in Scenes.AllScenes().ToArray())
        {
            foreach (var root in scene.roots.ToArray())
                Lifecycle.DestroyNow(root);
        }
        Lifecycle.RunDestroys();
        Audio.Update();
        Audio.Shutdown();
        Host.Close();
    }

    private static void CallAll(DeferredList<Component> list, Action<Component> call)
    {
        list.BeginWalk();
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.started && c.enableCalled && !c.destroyed)
                Lifecycle.Call(c, call);
        }
        list.EndWalk();
    }

    /// <summary>Forgets everything: a fresh engine, as each test starts on.</summary>
    public static void Reset()
    {
        Audio.Reset();
        Lifecycle.Reset();
        Scenes.Reset();
        DelayedCalls.Reset();
        Routines.Reset();
        MainThread.Reset();
        Tweens.Reset();
        FollowCamera.ResetAll();
        Animations.Reset();
        Time.Reset();
        Physics2D.Reset();
        Input.Reset();
        Assets.Reset();
        Log.Reset();
        SceneRenderer.Reset();
        UI.Reset();
        Display.Reset();
        Fonts.Reset();
        TextIcons.Reset();
        Host = null;
        IsRunning = false;
        Failure = null;
        paused = false;
        quitting = false;
        stepDebt = 0f;
        WasReset?.Invoke();
    }
}
