/*
 * Hands out reusable characters, runners, effects, roads and select paths from capped pools, with
 * one manager per World. Init only gives the pools their callbacks and capacities. An object is
 * made later, when a pool's Get finds nothing recycled and is under capacity, and its template is
 * then read from ResourceManager. A missing template passes through as null, so the caller of Get
 * has to expect none.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Select;

namespace QuizMob.Game.Services;

/// <summary>Every pool of the game, filled from the resource catalogue at start-up.</summary>
public sealed class ObjectManager
{
    public SimplePool<SceneObject> characterPool = new();
    /// <summary>
    /// One pool per look, indexed like ResourceManager.agents. It is empty until Init, so
    /// TransDicts.Wear finds no look in range before then and answers null.
    /// </summary>
    public SimplePool<SceneObject>[] agentPools = [];
    public SimplePool<ParticleEffect> hammerEffectPool = new();
    public SimplePool<ParticleEffect> cannonEffectPool = new();
    public SimplePool<SceneObject> roadPool = new();
    public SimplePool<SelectPath> path01Pool = new();
    public SimplePool<SelectPath> path02Pool = new();
    public SimplePool<SelectPath> path03Pool = new();

    private readonly World _world;

    private ObjectManager(World world)
    {
        _world = world;
    }

    public static ObjectManager Instance => World.Require().Singletons.Get(static world => new ObjectManager(world));

    /// <summary>Builds the pools; the resource catalogue must be loaded first, since it gives the number of looks.</summary>
    public void Init()
    {
        var resources = ResourceManager.Instance;
        // Reset drops its pool's lists without destroying anything, so a second Init would leave
        // earlier objects in the world with no pool tracking them.
        characterPool.Reset(CharacterCreateFunc, DestroyObject, 100);
        agentPools = new SimplePool<SceneObject>[resources.agents.Length];
        for (int i = 0; i < agentPools.Length; i++)
        {
            // The pool hands its create callback only the caller's data, which TransDicts.Wear
            // passes as null, so the look index has to travel in the AgentFunc instead.
            var func = new AgentFunc(_world, i);
            agentPools[i] = new SimplePool<SceneObject>();
            agentPools[i].Reset(func.CreateFunc, func.DestroyFunc, 200);
        }

        // With 10 effects in use, Get answers null for the eleventh until one is recycled.
        hammerEffectPool.Reset(_ => Effect(ResourceManager.Instance.hammer_effect), DestroyEffect, 10);
        cannonEffectPool.Reset(_ => Effect(ResourceManager.Instance.cannon_effect), DestroyEffect, 10);
        roadPool.Reset(_ => Instantiate(ResourceManager.Instance.road02), DestroyObject, 5);
        path01Pool.Reset(Path01CreateFunc, DestroyPath, 5);
        path02Pool.Reset(Path02CreateFunc, DestroyPath, 5);
        path03Pool.Reset(Path03CreateFunc, DestroyPath, 5);
    }

    /// <summary>The pool of level paths made from path template <paramref name="template"/> (0 to 2).</summary>
    public SimplePool<SelectPath> PathPool(int template) => template switch
    {
        1 => path02Pool,
        2 => path03Pool,
        _ => path01Pool,
    };

    /// <summary>
    /// Pool names count from 1 but templates from 0: PathPool(0) answers path01Pool, which is
    /// filled from paths[0], the "Path01" template.
    /// </summary>
    private SelectPath? Path01CreateFunc(object? data) => Path(0);

    private SelectPath? Path02CreateFunc(object? data) => Path(1);

    private SelectPath? Path03CreateFunc(object? data) => Path(2);

    private SelectPath? Path(int template) => Instantiate(ResourceManager.Instance.paths[template])?.GetComponent<SelectPath>();

    /// <summary>
    /// The pool holds the SelectPath component, so its whole scene object is destroyed with it.
    /// </summary>
    private void DestroyPath(SelectPath path) => _world.Destroy(path.SceneObject);

    private SceneObject? CharacterCreateFunc(object? data) => Instantiate(ResourceManager.Instance.character);

    private SceneObject? Instantiate(Template? template) => template == null ? null : _world.Instantiate(template);

    /// <summary>A template that is not a particle effect answers none (and its copy is thrown away).</summary>
    private ParticleEffect? Effect(Template? template)
    {
        var made = Instantiate(template);
        var effect = made?.GetComponent<ParticleEffect>();
        if (made != null && effect == null)
        {
            _world.Destroy(made);
        }

        return effect;
    }

    private void DestroyObject(SceneObject target) => _world.Destroy(target);

    private void DestroyEffect(ParticleEffect effect) => _world.Destroy(effect.SceneObject);
}
