using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// The lights and fog of one frame, gathered once and handed to every effect: up to three
/// directional lights (the brightest), the ambient colour, and linear fog. Specular highlights
/// stay off for the soft, flat look.
/// </summary>
public sealed class FrameLighting
{
    private const int MaxLights = 3;

    private readonly Vector3[] _directions = new Vector3[MaxLights];
    private readonly Vector3[] _colors = new Vector3[MaxLights];
    private int _count;

    public Vector3 Ambient { get; private set; }

    public bool Fog { get; private set; }

    public Vector3 FogColor { get; private set; }

    public float FogStart { get; private set; }

    public float FogEnd { get; private set; }

    public void Gather(World world)
    {
        var settings = world.RenderSettings;
        Ambient = settings.AmbientLight.ToRgb();
        Fog = settings.Fog;
        FogColor = settings.FogColor.ToRgb();
        FogStart = settings.FogStartDistance;
        FogEnd = MathF.Max(settings.FogStartDistance + 0.01f, settings.FogEndDistance);

        _count = 0;
        var lights = RenderRegistry.Of(world).Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.IsActiveAndEnabled || light.Intensity <= 0f)
            {
                continue;
            }

            var color = light.Color.ToRgb() * light.Intensity;
            Insert(Vector3.Normalize(light.Transform.Forward.ToXna()), color);
        }
    }

    /// <summary>Lit surfaces: the lights, ambient and fog. Unlit ones get full ambient and no lights, so they show their colour.</summary>
    public void Apply<T>(T effect, bool lit)
        where T : IEffectLights, IEffectFog
    {
        effect.LightingEnabled = true;
        effect.AmbientLightColor = lit ? Ambient : Vector3.One;
        Set(effect.DirectionalLight0, 0, lit);
        Set(effect.DirectionalLight1, 1, lit);
        Set(effect.DirectionalLight2, 2, lit);
        ApplyFog(effect);
    }

    public void ApplyFog(IEffectFog effect)
    {
        effect.FogEnabled = Fog;
        if (Fog)
        {
            effect.FogColor = FogColor;
            effect.FogStart = FogStart;
            effect.FogEnd = FogEnd;
        }
    }

    private void Set(DirectionalLight light, int index, bool lit)
    {
        bool on = lit && index < _count;
        light.Enabled = on;
        if (on)
        {
            light.Direction = _directions[index];
            light.DiffuseColor = _colors[index];
            light.SpecularColor = Vector3.Zero;
        }
    }

    /// <summary>Keeps the brightest lights, brightest first.</summary>
    private void Insert(Vector3 direction, Vector3 color)
    {
        float brightness = color.X + color.Y + color.Z;
        int at = _count;
        while (at > 0 && _colors[at - 1].X + _colors[at - 1].Y + _colors[at - 1].Z < brightness)
        {
            at--;
        }

        if (at >= MaxLights)
        {
            return;
        }

        for (int i = Math.Min(_count, MaxLights - 1); i > at; i--)
        {
            _directions[i] = _directions[i - 1];
            _colors[i] = _colors[i - 1];
        }

        _directions[at] = direction;
        _colors[at] = color;
        _count = Math.Min(_count + 1, MaxLights);
    }
}
