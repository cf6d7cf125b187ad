namespace Lamplight.Engine;

/// <summary>What settling a folder did with the change that an interruption left there.</summary>
internal enum Settled
{
    Nothing,
    Finished,
    Discarded,
}
