/*
 * Records physics notices as plain strings so that tests can compare them in order. A test
 * attaches a listener with On, runs frames, then reads Heard or counts one exact text with Count.
 * Collision notices go through Note, which also stores contact data; trigger notices carry only
 * the other collider and add just their text.
 */
namespace Lamplight.Tests;

/// <summary>Writes down every collision and trigger notice its object gets, with the last contact it was told of.</summary>
public sealed class Listener : Component
{
    public readonly List<string> Heard = [];
    /// <summary>
    /// Keeps its old value when a notice brings no contacts, so read it together with
    /// LastContactCount, which is overwritten by each collision notice.
    /// </summary>
    public ContactPoint2D LastContact;
    public int LastContactCount;

    public static Listener On(Collider2D collider) => collider.SceneObject.AddComponent<Listener>();

    /// <summary>
    /// Matches the whole text, name included, as in "stay Ground".
    /// </summary>
    public int Count(string notice) => Heard.FindAll(h => h == notice).Count;

    protected internal override void OnHostCollisionEnter(Collision2D collision) => Note("enter", collision);
    protected internal override void OnHostCollisionStay(Collision2D collision) => Note("stay", collision);
    protected internal override void OnHostCollisionExit(Collision2D collision) => Note("exit", collision);
    protected internal override void OnHostTriggerEnter(Collider2D other) => Heard.Add("trigger enter " + other.Name);
    protected internal override void OnHostTriggerStay(Collider2D other) => Heard.Add("trigger stay " + other.Name);
    protected internal override void OnHostTriggerExit(Collider2D other) => Heard.Add("trigger exit " + other.Name);

    private void Note(string what, Collision2D collision)
    {
        // The notice must be told from this object's side: Collider is its own, Other is what it
        // touched.
        Assert.Same(this.SceneObject, collision.Collider.SceneObject);
        Heard.Add(what + " " + collision.Other.Name);
        LastContactCount = collision.ContactCount;
        if (collision.ContactCount > 0)
            LastContact = collision.GetContact(0);
    }
}
