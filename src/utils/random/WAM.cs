namespace Dunmar.DunmarUtils;

/// <summary>A weighted choice among n outcomes in constant time per draw, by the alias method.</summary>
public sealed class WAM
{
    public float[] weights;
    public float wsm;
    public float[] p;
    public int[] a;

    public WAM(float[] weightArray)
    {
        weights = (float[])weightArray.Clone();
        p = new float[weights.Length];
        a = new int[weights.Length];
        Setup();
    }

    /// <summary>Builds each column's threshold and alias from the weights.</summary>
    public void Setup()
    {
        var n = weights.Length;
        var stacks = new int[n];
        a = new int[n];
        wsm = 0f;
        for (var i = 0; i < n; i++)
            wsm += weights[i];
        for (var i = 0; i < n; i++)
            p[i] = weights[i] * n / wsm;

        // Small indices fill the work array from the front, large ones from the back.
        var small = 0;
        var large = n;
        for (var i = 0; i < n; i++)
        {
            if (p[i] < 1f)
                stacks[small++] = i;
            else
                stacks[--large] = i;
        }
        while (small > 0 && large < n)
        {
            var l = stacks[large];
            do
            {
                var s = stacks[--small];
                a[s] = l;
                p[l] += p[s] - 1f;
            }
            while (p[l] >= 1f && small > 0);
            if (p[l] < 1f)
            {
                large++;
                stacks[small++] = l;
            }
        }

        // Rounding can leave a column just short of 1 with alias 0; it must always draw itself.
        if (wsm > 0f)
        {
            for (var i = 0; i < small; i++)
                p[stacks[i]] = 1f;
            for (var i = large; i < n; i++)
                p[stacks[i]] = 1f;
        }
    }

    public int SelectOne()
    {
        var r = Uniform.Value * p.Length;
        var k = Math.Min((int)r, p.Length - 1);
        return r - k < p[k] ? k : a[k];
    }
}
