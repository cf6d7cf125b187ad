namespace Lamplight.Engine;

/// <summary>
/// Runs a camera's passes and then its post-processing over its picture. Each step draws the picture so far
/// into the next of two spare pictures, and at the end the camera's target trades pictures with the spare that
/// holds the result, so nothing is copied back; steps at level 0 are left out, so a camera whose passes are all
/// off costs nothing. Where the camera's kept picture stands in its target and the passes are the last frame's
/// again, nothing is drawn at all.
/// </summary>
internal static class PassChain
{
    private static ScreenPass[] ready = new ScreenPass[8];

    public static void Run(Camera camera, IGraphicsDevice device, KeptPicture? kept)
    {
        var count = FindReady(camera.Passes, device);
        var lens = camera.PostProcessed && PostProcessing.IsActive;
        for (var i = 0; i < count; i++)
            GiveValues(ready[i]);
        if (kept is not null)
        {
            Record(kept.BeginPasses(), count);
            if (kept.Shown && kept.PassesAlike && count > 0)
            {
                Array.Clear(ready, 0, count);
                return;
            }
            if (kept.Shown)
                SceneRenderer.DrawAgain(camera, device);
        }
        if (count == 0 && !lens)
        {
            kept?.Forget();
            return;
        }
        var target = camera.RenderTarget;
        var first = Spare(target, RenderTargets.FirstPass);
        var second = Spare(target, RenderTargets.SecondPass);
        var source = target;
        for (var i = 0; i < count; i++)
        {
            var into = source == first ? second : first;
            DrawPass(ready[i], source, into, device);
            source = into;
        }
        Array.Clear(ready, 0, count);
        if (lens)
        {
            var into = source == first ? second : first;
            Lens.Draw(source, into, device);
            source = into;
        }
        target.TradePictures(source);
        kept?.Passed(target, device);
    }

    /// <summary>
    /// Notes which passes draw this frame before any of them runs, so the last one is known and a pass's callback
    /// cannot change the list being drawn.
    /// </summary>
    private static int FindReady(List<ScreenPass> passes, IGraphicsDevice device)
    {
        if (ready.Length < passes.Count)
            ready = new ScreenPass[passes.Count * 2];
        var count = 0;
        for (var i = 0; i < passes.Count; i++)
        {
            var pass = passes[i];
            if (pass.Level != 0f && pass.Material?.Shader is { } shader && shader.Prepare(device) != 0)
                ready[count++] = pass;
        }
        return count;
    }

    /// <summary>Sets the pass's level on its material and lets the game set the rest, before any pass draws.</summary>
    private static void GiveValues(ScreenPass pass)
    {
        var material = pass.Material!;
        if (pass.LevelParameter.Length > 0)
            material.SetFloat(pass.LevelParameter, pass.Level);
        try
        {
            pass.BeforeDraw?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, material);
        }
    }

    private static void Record(DrawRecord record, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var pass = ready[i];
            record.Add(pass);
            record.Add(pass.Level);
            record.Add(pass.Material);
        }
    }

    private static void DrawPass(ScreenPass pass, RenderTexture source, RenderTexture into, IGraphicsDevice device)
    {
        var material = pass.Material!;
        var shader = material.Shader!;
        var program = shader.Prepare(device);
        FullScreen.Draw(source, into, program, BlendMode.Opaque, DrawValues.For(material, shader, program, device), device);
    }

    private static RenderTexture Spare(RenderTexture like, int use) =>
        RenderTargets.Get(like.Width, like.Height, like.Format, like.Filter, use);
}
