using System.Numerics;
using Engine;
using Engine.UI;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace _UI;

/// <summary>
/// Keeps a panel between a least and a greatest width: on a canvas wider than <see cref="maxWidth"/>
/// it is that wide, on one narrower than <see cref="minWidth"/> that wide, and between them it
/// spans its parent.
/// </summary>
public sealed class MinMaxSizeForRectTr : Behaviour
{
    public RectTransform canvas = null!;
    public float maxWidth;
    public float minWidth;

    RectTransform tr = null!;
    float curWidth;
    ILogger logger = NullLogger.Instance;

    public void Construct(ILoggerFactory loggers) => logger = loggers.CreateLogger<MinMaxSizeForRectTr>();

    protected override void Start()
    {
        tr = GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{this} sizes a rectangle, but its object has none.");
        UpdateWidth();
    }

    protected override void Update()
    {
        if (MathF.Abs(tr.Size.X - curWidth) > 1f) UpdateWidth();
    }

    void UpdateWidth()
    {
        curWidth = tr.Size.X;
        var canvasWidth = canvas.Size.X;
        logger.LogDebug("DD__ curWidth: {Width}", curWidth);
        logger.LogDebug("DD__ delta: {Delta}", canvasWidth - curWidth);
        if (canvasWidth > maxWidth) SetWidthKeepingAnchors(maxWidth);
        else if (canvasWidth < minWidth) SetWidthKeepingAnchors(minWidth);
        else
        {
            tr.AnchorMin = new Vector2(0f, tr.AnchorMin.Y);
            tr.AnchorMax = new Vector2(1f, tr.AnchorMax.Y);
            tr.SizeDelta = new Vector2(0f, tr.SizeDelta.Y);
        }
    }

    void SetWidthKeepingAnchors(float width)
    {
        var parentWidth = Transform.Parent?.SceneObject.GetComponent<RectTransform>()?.Size.X ?? 0f;
        tr.SizeDelta = new Vector2(width - (tr.AnchorMax.X - tr.AnchorMin.X) * parentWidth, tr.SizeDelta.Y);
    }
}
