namespace Lamplight.Game;

/// <summary>A test switch: a pointer let go over it flips a Japanese mark that nothing reads.</summary>
public sealed class LanguageChangeScript : Component, IPointerUpHandler
{
    public bool jaFlag;

    public void OnPointerUp(PointerEvent pointer) => jaFlag = !jaFlag;
}
