using QuizMob.Engine.Core;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Preview;

/// <summary>Removes the host's start-up cover once the bridge has started, as the boot scene does in the game.</summary>
internal sealed class CoverRemover : Component
{
    protected override void Start() => Platform.HideFakeLoading();
}
