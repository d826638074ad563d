namespace Engine.Animation;

// A clip set file as written under content/clips; README.md beside this file describes it. Field names are the JSON names.

internal sealed class ClipSetFile
{
    public required Dictionary<string, ClipFile> clips;
}

internal sealed class ClipFile
{
    public bool loop;
    public ClipCurveFile[] curves = [];
    public ClipColorCurveFile[] colors = [];
    public ClipEventFile[] events = [];
}

internal sealed class ClipCurveFile
{
    public string path = "";
    public required ClipProperty property;
    public required FloatKeyFile[] keys;
}

internal sealed class ClipColorCurveFile
{
    public string path = "";
    public required ColorKeyFile[] keys;
}

internal sealed class ClipEventFile
{
    public required float time;
    public required string name;
}
