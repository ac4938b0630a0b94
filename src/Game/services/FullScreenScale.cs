/*
 * Compares the screen with the design size once, at Start, and enlarges the element along one axis
 * only.
 */
using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Game.Services;

/// <summary>Stretches a full-screen element designed for 720 × 1280 to the screen's shape.</summary>
public sealed class FullScreenScale : Component
{
    public const float design_width = 720f;
    public const float design_height = 1280f;

    public float scale_x;
    public float scale_y;

    public void log() => World.Log.Info("click");

    protected override void Start()
    {
        var screen = World.Screen;
        scale_x = screen.Width / design_width;
        scale_y = screen.Height / design_height;
        // The smaller ratio is divided out: 1080 × 2400 gives 1.5 and 1.875, so Y becomes 1.25 and
        // X stays 1.
        Transform.LocalScale = scale_x > scale_y
            ? new Vector3(scale_x / scale_y, 1f, 1f)
            : new Vector3(1f, scale_y / scale_x, 1f);
    }
}
