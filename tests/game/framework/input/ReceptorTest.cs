/*
 * Starts a base scene with an InputReceptor and records what the receptor delivers. The
 * constructor loads the scene, so Receptor is ready in a derived class's own constructor. Listen
 * registers one Listener for the given ids, and each delivery becomes a line in Heard, in order of
 * arrival, whichever listener heard it.
 */
using System.Globalization;
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>A test on a base system with the input receptor and the flag store, and listeners to requests.</summary>
public abstract class ReceptorTest : FrameworkTest
{
    protected readonly List<string> Heard = [];

    protected ReceptorTest()
    {
        DefineScene("Base", b =>
        {
            var root = BaseSystem(b);
            root.AddComponent<InputReceptor>();
            root.AddComponent<NoSceneSaveData>();
        });
        LoadAndStart("Base");
    }

    protected static InputReceptor Receptor => InputReceptor.Instance!;

    /// <summary>A handler of every kind that notes "label id" or "label id=value" for what it is handed.</summary>
    protected Listener Listen(string label, params InputRequestID[] ids)
    {
        var listener = new Listener(label, Heard);
        // An id is registered under every kind whose list holds it, so one call can cover several
        // kinds; an id in none of the lists is passed over without an error.
        foreach (var id in ids)
        {
            if (Array.IndexOf(InputReceptor.VOID_REQUESTS, id) >= 0)
                Receptor.AddVoidHandler(id, listener);
            if (Array.IndexOf(InputReceptor.STRING_REQUESTS, id) >= 0)
                Receptor.AddStringHandler(id, listener);
            if (Array.IndexOf(InputReceptor.INT_REQUESTS, id) >= 0)
                Receptor.AddIntHandler(id, listener);
            if (Array.IndexOf(InputReceptor.FLOAT_REQUESTS, id) >= 0)
                Receptor.AddFloatHandler(id, listener);
        }
        return listener;
    }

    protected sealed class Listener(string label, List<string> heard)
        : IVoidRequestHandler, IStringRequestHandler, IIntRequestHandler, IFloatRequestHandler
    {
        public Action<InputRequestID>? OnHeard;

        public void Request(InputRequestID requestKey, bool isLoop) =>
            Note(requestKey, isLoop ? $"{label} {requestKey} loop" : $"{label} {requestKey}");

        public void RequestWithString(InputRequestID requestKey, string requestValue) =>
            Note(requestKey, $"{label} {requestKey}={requestValue}");

        public void RequestWithInt(InputRequestID requestKey, int requestValue) =>
            Note(requestKey, $"{label} {requestKey}={requestValue}");

        /// <summary>
        /// The invariant culture keeps the decimal point, so 0.7 reads "AXIS_X=0.7" on a machine
        /// that writes a comma.
        /// </summary>
        public void RequestWithFloat(InputRequestID requestKey, float requestValue) =>
            Note(requestKey, string.Create(CultureInfo.InvariantCulture, $"{label} {requestKey}={requestValue}"));

        private void Note(InputRequestID id, string line)
        {
            // Noted before the callback runs, so OnHeard already finds its own line in the list.
            heard.Add(line);
            OnHeard?.Invoke(id);
        }
    }
}
