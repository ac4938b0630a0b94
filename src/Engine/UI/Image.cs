using System.Numerics;
using QuizMob.Engine.UI.Drawing;

namespace QuizMob.Engine.UI;

/// <summary>A sprite drawn in the element's rectangle, whole, nine-sliced or partly filled; plain colour without a sprite.</summary>
public sealed class Image : Graphic
{
    public const float MinimumVisibleFill = 0.001f;

    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>How much a filled image shows, 0 to 1; below 0.001 it draws nothing.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The sprite drawn: a button's swapped sprite while it has one, else <see cref="Sprite"/>.</summary>
    public Sprite? ActiveSprite => SwappedSprite ?? Sprite;

    internal Sprite? SwappedSprite { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels and collapses the anchors onto the lower left one.</summary>
    public void SetNativeSize()
    {
        var sprite = ActiveSprite;
        if (sprite == null)
        {
            return;
        }

        var rect = RectTransform;
        rect.SetAnchors(rect.AnchorMin, rect.AnchorMin);
        rect.SizeDelta = sprite.Size;
    }

    protected internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        var color = DrawColor(context.Alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var sprite = ActiveSprite;
        var rect = RectTransform.Rect;
        var uv = sprite == null ? UvMap.Whole : UvMap.Of(sprite);
        string? texturePath = sprite?.Texture;
        switch (Type)
        {
            case ImageType.Sliced when sprite is { HasBorder: true }:
                ImageMesher.AddSliced(list, context, texturePath, color, rect, sprite);
                break;
            case ImageType.Filled:
                AddFilled(list, context, texturePath, color, rect, uv);
                break;
            default:
                list.AddRect(context, texturePath, null, color, rect, rect, uv);
                break;
        }
    }

    private void AddFilled(UiDrawList list, in UiDrawContext context, string? texturePath, Maths.Color color, Rect rect, UvMap uv)
    {
        if (_fillAmount < MinimumVisibleFill)
        {
            return;
        }

        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                list.AddRect(context, texturePath, null, color, rect with { Width = rect.Width * _fillAmount }, rect, uv);
                break;
            case FillMethod.Vertical:
                list.AddRect(context, texturePath, null, color, rect with { Height = rect.Height * _fillAmount }, rect, uv);
                break;
            default:
                ImageMesher.AddRadial360(list, context, texturePath, color, rect, uv, _fillAmount);
                break;
        }
    }
}
