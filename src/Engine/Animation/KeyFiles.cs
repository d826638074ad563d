namespace Engine.Animation;

// The keys as clip and rig files write them; field names are the JSON names.

internal sealed class FloatKeyFile
{
    public required float time;
    public required float value;
    public Interpolation curve = Interpolation.Linear;
}

internal sealed class ColorKeyFile
{
    public required float time;
    public required Color color;
    public Interpolation curve = Interpolation.Linear;
}
