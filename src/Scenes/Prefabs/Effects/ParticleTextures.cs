using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Scenes.Textures;

namespace QuizMob.Scenes.Prefabs.Effects;

/// <summary>
/// The particle pictures of the effects, white (or gold, for coins) so the particle colours tint
/// them; painted once per run (the catalogue keeps one provider) and shared by every world.
/// </summary>
public sealed class ParticleTextures : IAssetProvider
{
    public const string ConfettiPath = "Effects/Textures/Confetti";
    public const string StarPath = "Effects/Textures/Star";
    public const string CoinPath = "Effects/Textures/Coin";
    public const string PuffPath = "Effects/Textures/Puff";
    public const string SparkPath = "Effects/Textures/Spark";

    public static readonly string[] All = [ConfettiPath, StarPath, CoinPath, PuffPath, SparkPath];

    private readonly Lazy<Texture> _confetti = new(() => TexturePainter.Paint("Confetti", 32, 32, Confetti));
    private readonly Lazy<Texture> _star = new(() => TexturePainter.Paint("Star", 64, 64, Star, 4));
    private readonly Lazy<Texture> _coin = new(() => TexturePainter.Paint("Coin", 64, 64, Coin));
    private readonly Lazy<Texture> _puff = new(() => TexturePainter.Paint("Puff", 64, 64, Puff, 1));
    private readonly Lazy<Texture> _spark = new(() => TexturePainter.Paint("Spark", 32, 32, Spark, 1));

    public void AddTo(World world)
    {
        world.Resources.AddDeferred(ConfettiPath, () => _confetti.Value);
        world.Resources.AddDeferred(StarPath, () => _star.Value);
        world.Resources.AddDeferred(CoinPath, () => _coin.Value);
        world.Resources.AddDeferred(PuffPath, () => _puff.Value);
        world.Resources.AddDeferred(SparkPath, () => _spark.Value);
    }

    /// <summary>A paper strip, wider than tall, filling most of the square so it reads when it spins.</summary>
    private static Color Confetti(Vector2 uv)
    {
        var p = uv - new Vector2(0.5f);
        bool inside = MathF.Abs(p.X) < 0.42f && MathF.Abs(p.Y) < 0.2f;
        return inside ? Color.White : Color.Clear;
    }

    /// <summary>A five-pointed star with a pale core.</summary>
    private static Color Star(Vector2 uv)
    {
        var p = (uv - new Vector2(0.5f)) * 2f;
        if (!InsideStar(p, 0.95f, 0.42f))
        {
            return Color.Clear;
        }

        float shade = 0.85f + (0.15f * (1f - Math.Clamp(p.Length(), 0f, 1f)));
        return new Color(shade, shade, shade);
    }

    /// <summary>A gold coin seen face on: a darker rim, a raised inner ring and a highlight at the top left.</summary>
    private static Color Coin(Vector2 uv)
    {
        var p = (uv - new Vector2(0.5f)) * 2f;
        float r = p.Length();
        if (r > 0.96f)
        {
            return Color.Clear;
        }

        var rim = new Color(0.86f, 0.55f, 0.08f);
        var face = new Color(1f, 0.8f, 0.2f);
        var ring = new Color(0.95f, 0.66f, 0.12f);
        var c = r > 0.8f ? rim : face;
        if (r is > 0.58f and < 0.66f)
        {
            c = ring;
        }

        float shine = TexturePainter.SmoothStep(0.45f, 0f, Vector2.Distance(p, new Vector2(-0.35f, -0.35f)));
        return TexturePainter.Mix(c, new Color(1f, 0.97f, 0.8f), shine * 0.8f);
    }

    /// <summary>A soft cloudy blob: three overlapping round puffs.</summary>
    private static Color Puff(Vector2 uv)
    {
        var p = (uv - new Vector2(0.5f)) * 2f;
        float a = Lobe(p, new Vector2(0f, 0.08f), 0.72f);
        a = MathF.Max(a, Lobe(p, new Vector2(-0.32f, -0.18f), 0.55f));
        a = MathF.Max(a, Lobe(p, new Vector2(0.34f, -0.14f), 0.52f));
        return Color.White.WithAlpha(a * 0.9f);
    }

    /// <summary>A bright point with a four-pointed glint.</summary>
    private static Color Spark(Vector2 uv)
    {
        var p = (uv - new Vector2(0.5f)) * 2f;
        float core = TexturePainter.SmoothStep(0.5f, 0f, p.Length());
        float glint = TexturePainter.SmoothStep(0.12f, 0f, MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y))) * TexturePainter.SmoothStep(1f, 0.1f, p.Length());
        return Color.White.WithAlpha(Math.Clamp(core + (glint * 0.8f), 0f, 1f));
    }

    private static float Lobe(Vector2 p, Vector2 centre, float radius) =>
        TexturePainter.SmoothStep(radius, radius * 0.35f, Vector2.Distance(p, centre));

    private static bool InsideStar(Vector2 p, float outer, float inner)
    {
        // Even–odd test against the ten corners, the first point straight up (v grows downwards).
        bool inside = false;
        const int Corners = 10;
        for (int i = 0, j = Corners - 1; i < Corners; j = i++)
        {
            var a = StarCorner(i, outer, inner);
            var b = StarCorner(j, outer, inner);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static Vector2 StarCorner(int index, float outer, float inner)
    {
        float angle = (MathF.PI * index / 5f) - (MathF.PI / 2f);
        float radius = index % 2 == 0 ? outer : inner;
        return new Vector2(MathF.Cos(angle) * radius, (MathF.Sin(angle) * radius) + 0.08f);
    }
}
