namespace Lamplight.Engine;

/// <summary>
/// A value for one parameter of a shader program, as the graphics device takes it: the parameter's index from
/// <see cref="IGraphicsDevice.FindParameter"/>, up to four numbers (the shader's type says how many it reads;
/// integers are rounded) or, for a sampler, a texture's handle.
/// </summary>
public readonly record struct ProgramValue(int Parameter, Vector4 Value, int Texture = 0);
