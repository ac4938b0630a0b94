using System.Collections;
using QuizMob.Engine.UI;
using QuizMob.Game.Director;

namespace QuizMob.Game.Screens;

/// <summary>
/// The loading screen of the main scene: half a second after it appears its bar runs from 90 %
/// to full in four frames, then it hides and the game is entered.
/// </summary>
public sealed class LoadingRoot : BaseRoot
{
    public const float StartDelay = 0.5f;

    public Image? filled_image;

    public override void Open() => SceneObject.SetActive(true);

    public override void Close() => SceneObject.SetActive(false);

    protected override void Start() => Invoke(StartLoad, StartDelay);

    private void StartLoad() => StartRoutine(Fill());

    private IEnumerator Fill()
    {
        int displayed = 90;
        while (true)
        {
            displayed += 3;
            if (filled_image != null)
            {
                filled_image.FillAmount = displayed / 100f;
            }

            if (displayed >= 100)
            {
                break;
            }

            yield return null;
        }

        SceneObject.SetActive(false);
        GameManager.Instance?.EnterTheGame();
    }
}
