namespace Engine.Rendering;

/// <summary>
/// How a renderer's pixels are shaded: an effect shader by key (one of <see cref="MaterialShaders"/>)
/// and named float and colour parameters. Every renderer owns one, so setting or tweening a
/// parameter changes that renderer alone; a shared preset is applied with <see cref="CopyFrom"/>.
/// Parameters live in small arrays searched by name: a material has a handful at most, and a
/// steady frame allocates nothing.
/// </summary>
public sealed class Material
{
    string[] floatNames = [];
    float[] floatValues = [];
    int floatCount;
    string[] colorNames = [];
    Color[] colorValues = [];
    int colorCount;
    string shader;

    public Material(string shader = MaterialShaders.Sprite)
    {
        this.shader = shader ?? throw new ArgumentNullException(nameof(shader));
    }

    /// <summary>The effect shader's key.</summary>
    public string Shader
    {
        get => shader;
        set => shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The value set under <paramref name="name"/>, else the shader's default for it, else 0.</summary>
    public float GetFloat(string name)
    {
        var i = IndexOf(floatNames, floatCount, name);
        if (i >= 0) return floatValues[i];
        foreach (var parameter in MaterialShaders.ParametersOf(Shader))
            if (parameter.Name == name) return parameter.Default;
        return 0f;
    }

    /// <summary>Any name may be set; the shader reads the ones it knows.</summary>
    public void SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        var i = IndexOf(floatNames, floatCount, name);
        if (i < 0) i = Append(ref floatNames, ref floatValues, ref floatCount, name);
        floatValues[i] = value;
    }

    /// <summary>The colour set under <paramref name="name"/>, else white.</summary>
    public Color GetColor(string name)
    {
        var i = IndexOf(colorNames, colorCount, name);
        return i >= 0 ? colorValues[i] : Color.White;
    }

    public void SetColor(string name, Color value)
    {
        ArgumentNullException.ThrowIfNull(name);
        var i = IndexOf(colorNames, colorCount, name);
        if (i < 0) i = Append(ref colorNames, ref colorValues, ref colorCount, name);
        colorValues[i] = value;
    }

    /// <summary>Takes the shader and every parameter of <paramref name="source"/>, dropping its own.</summary>
    public void CopyFrom(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (ReferenceEquals(source, this)) return;
        Shader = source.Shader;
        Copy(source.floatNames, source.floatValues, source.floatCount, ref floatNames, ref floatValues, out floatCount);
        Copy(source.colorNames, source.colorValues, source.colorCount, ref colorNames, ref colorValues, out colorCount);
    }

    public override string ToString() => Shader;

    static int IndexOf(string[] names, int count, string name)
    {
        for (var i = 0; i < count; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    static int Append<T>(ref string[] names, ref T[] values, ref int count, string name)
    {
        if (count == names.Length)
        {
            var capacity = Math.Max(2, count * 2);
            Array.Resize(ref names, capacity);
            Array.Resize(ref values, capacity);
        }
        names[count] = name;
        return count++;
    }

    static void Copy<T>(string[] sourceNames, T[] sourceValues, int sourceCount, ref string[] names, ref T[] values, out int count)
    {
        if (names.Length < sourceCount)
        {
            names = new string[sourceCount];
            values = new T[sourceCount];
        }
        Array.Copy(sourceNames, names, sourceCount);
        Array.Copy(sourceValues, values, sourceCount);
        count = sourceCount;
    }
}
