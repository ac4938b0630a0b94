namespace QuizMob.Engine.Core;

/// <summary>A service the world steps once a frame at its <see cref="FrameStage"/>: physics, navigation, animation.</summary>
public interface IFrameSystem
{
    void Step(float deltaTime);
}
