/*
 * Keeps copies of a template in an array used as a ring. Setup makes the copies, Rent searches
 * onward from the last one handed out, and an element's own Return reports back through onReturn
 * to OnElementReturn. The rent count and the active state follow these two paths, so elements
 * should be rented through the pool.
 */
namespace Dunmar.DunmarUtils;

/// <summary>A ring of copies of one template object, handed out in ring order and taken back.</summary>
public class ObjectPool : Component
{
    public PoolElement? template;
    public bool setupOnAwake = true;
    public int poolSize = 10;
    public bool inactiveOnReturn = true;
    public bool forceReturn;
    public bool dynamicScale;
    public int dynamicScaleSize = 5;
    public int currentIndex;
    public int _currentRentSize;
    public PoolElement[] elements = [];

    public int currentRentSize => _currentRentSize;

    protected override void OnHostCreate()
    {
        if (setupOnAwake)
            Setup();
    }

    public void Setup()
    {
        currentIndex = 0;
        _currentRentSize = 0;
        elements = new PoolElement[poolSize];
        for (var i = 0; i < poolSize; i++)
            MakeElement(i);
        var original = template!.SceneObject;
        // Hidden only after copying, and only when the template sits in a loaded scene.
        if (inactiveOnReturn && original.Scene is { IsLoaded: true })
            original.SetActive(false);
        // Rent steps forward before it looks, so with 10 elements index 9 makes the first rental
        // element 0.
        currentIndex = poolSize - 1;
    }

    public PoolElement? Rent()
    {
        // An empty ring must leave here, as the modulo below would divide by zero.
        var n = elements.Length;
        if (n == 0)
            return null;
        currentIndex = (currentIndex + 1) % n;
        var start = currentIndex;
        PoolElement? taken = null;
        do
        {
            var element = elements[currentIndex];
            if (!element.isRent)
            {
                taken = element;
                break;
            }
            // Takes back the element next in the ring, so the search ends at its first step and
            // the pool does not grow. Return lowers the rent count and the end of this method
            // raises it again.
            if (forceReturn)
            {
                element.Return();
                taken = element;
                break;
            }
            currentIndex = (currentIndex + 1) % n;
        }
        while (currentIndex != start);

        if (taken is null)
        {
            if (!dynamicScale || dynamicScaleSize <= 0)
                return null;
            // Reached after a full lap without a free element. Growing from 10 by 5 adds indices
            // 10 to 14; element 10 is taken and the next search starts at 11.
            ScaleUp(dynamicScaleSize);
            taken = elements[n];
            currentIndex = n;
        }
        taken.Rent();
        if (inactiveOnReturn)
            taken.SceneObject.SetActive(true);
        _currentRentSize++;
        return taken;
    }

    /// <summary>The component of that type on the rented element's object, or none when nothing was rented.</summary>
    public T? Rent<T>() where T : class => Rent()?.GetComponent<T>();

    public void ScaleUp(int size)
    {
        if (size <= 0)
        {
            Log.Error("Invalid size: " + size + ". size must be greater than 0.", this);
            return;
        }
        var old = elements.Length;
        poolSize = old + size;
        Array.Resize(ref elements, poolSize);
        for (var i = old; i < poolSize; i++)
            MakeElement(i);
    }

    /// <summary>
    /// Runs from PoolElement.Return, which then clears isRent; calling this directly would leave
    /// the element marked as rented.
    /// </summary>
    public void OnElementReturn(PoolElement element)
    {
        _currentRentSize--;
        if (inactiveOnReturn)
            element.SceneObject.SetActive(false);
    }

    private void MakeElement(int i)
    {
        var original = template!.SceneObject;
        var copy = SceneObject.Instantiate(original, Transform);
        var element = copy.GetComponent<PoolElement>()!;
        elements[i] = element;
        // Marks the copy free before this pool's callback is attached below, so that creating
        // elements does not lower the rent count.
        element.Return();
        copy.Name = original.Name + " " + i;
        element.onReturn = OnElementReturn;
        if (inactiveOnReturn)
            copy.SetActive(false);
    }
}
