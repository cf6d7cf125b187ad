namespace Lamplight.Game;

/// <summary>
/// Marks a field that names a sound of the common play list, a constant of the code's or a field that content
/// sets, so that the content check finds a name that the list lacks.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CommonSoundAttribute : Attribute;
