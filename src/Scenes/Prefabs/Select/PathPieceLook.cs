using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Select;

namespace QuizMob.Scenes.Prefabs.Select;

/// <summary>
/// How a level site or a pass shows the numbers the level path sets on its material: open
/// ("_Amount" 0) in its own colour, closed (1) grey; a pass's "_R" brightens it from dark to
/// gold as it lights up. It recolours only when a number changed.
/// </summary>
public sealed class PathPieceLook : Component
{
    private Material? _material;
    private float _amount = -1f;
    private float _light = -1f;

    public Color Open { get; init; }

    public Color ClosedColor { get; init; } = SelectPalette.Closed;

    /// <summary>A pass turns gold when lit; a site keeps its own colour.</summary>
    public bool IsPass { get; init; }

    protected override void Start() => _material = GetComponent<MeshRenderer>()?.Material;

    protected override void LateUpdate()
    {
        if (_material == null)
        {
            return;
        }

        float amount = _material.GetFloat(SelectPath.AMOUNT);
        float light = _material.HasProperty(SelectPath.LIGHT) ? _material.GetFloat(SelectPath.LIGHT) : 1f;
        if (amount == _amount && light == _light)
        {
            return;
        }

        _amount = amount;
        _light = light;
        var open = IsPass ? Color.LerpUnclamped(SelectPalette.PassDark, SelectPalette.PassLit, Math.Clamp(light, 0f, 1f)) : Open;
        _material.Color = Color.LerpUnclamped(open, ClosedColor, Math.Clamp(amount, 0f, 1f));
    }
}
