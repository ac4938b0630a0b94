using QuizMob.Engine.Core;

namespace QuizMob.Game.Services;

/// <summary>The create and destroy callbacks of the pool of one character look.</summary>
public sealed class AgentFunc
{
    public int index;

    private readonly World _world;

    public AgentFunc(World world, int index)
    {
        _world = world;
        this.index = index;
    }

    public SceneObject? CreateFunc(object? data)
    {
        var template = ResourceManager.Instance.agents[index];
        return template == null ? null : _world.Instantiate(template);
    }

    public void DestroyFunc(SceneObject agent) => agent.World.Destroy(agent);
}
