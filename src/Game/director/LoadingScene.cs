using System.Collections;
using QuizMob.Engine.Core;
using QuizMob.Engine.Timing;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;

namespace QuizMob.Game.Director;

/// <summary>
/// The boot scene: after the host's splash goes, its bar follows the background load of the main
/// scene one percent a frame, and lets the main scene in once the load is ready.
/// </summary>
public sealed class LoadingScene : Component
{
    public const int MainSceneBuildIndex = 1;
    public const float HideFakeDelay = 0.5f;
    public const float StartLoadDelay = 0.1f;
    public const float ReadyProgress = 0.9f;

    public Image? filled_image;
    public SceneLoadOperation? op;

    protected override void Start() => Invoke(HideFake, HideFakeDelay);

    private void HideFake()
    {
        Platform.HideFakeLoading();
        Invoke(StartLoad, StartLoadDelay);
    }

    private void StartLoad() => StartRoutine(Load());

    private IEnumerator Load()
    {
        op = World.LoadSceneAsync(MainSceneBuildIndex);
        op.AllowSceneActivation = false;
        int displayed = 0;
        int target = 0;
        while (true)
        {
            while (displayed < target)
            {
                displayed++;
                if (filled_image != null)
                {
                    filled_image.FillAmount = displayed / 100f;
                }

                yield return Wait.EndOfFrame;
            }

            if (op.Progress >= ReadyProgress)
            {
                op.AllowSceneActivation = true;
                yield break;
            }

            int next = (int)(op.Progress * 100f);
            if (next > target)
            {
                target = next;
            }
            else
            {
                yield return null;
            }
        }
    }
}
