using System.Numerics;

namespace QuizMob.Engine.UI.Drawing;

/// <summary>What an element inherits when it draws: its transform to world space, the fade of its groups and its clip.</summary>
public readonly record struct UiDrawContext(Matrix4x4 LocalToWorld, float Alpha, bool IsClipped, Rect Clip, int Layer);
