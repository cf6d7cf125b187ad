namespace Lamplight.Game;

/// <summary>A video panel that was never used: it can only hide its picture.</summary>
public sealed class SwitchVideoPlayback : Component
{
    public string MoviePath = "";
    public SceneObject? lumaObject;
    public SceneObject? chromaObject;
    public RawImage? rawImage;

    public void InDisplay() => rawImage?.SceneObject.SetActive(false);

    public void Display() { }

    public void OnMovieEvent(int code) { }
}
