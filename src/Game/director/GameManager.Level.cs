namespace QuizMob.Game.Director;

/// <summary>The level: its questions, the betting, the settlement and the props.</summary>
public sealed partial class GameManager
{
    public void InitLevel() => is_finish = false;

    public void Revive()
    {
    }

    public void CreateCharacter()
    {
    }

    public void MoveBack(int type) => moveback_type = type;

    public void touchDownBoard(int index) => isTouchBoards[index] = true;

    public void touchUpBoard(int index) => isTouchBoards[index] = false;

    public void Skip()
    {
    }

    public void Rally()
    {
    }

    public void Hint()
    {
    }

    public void ShowChoices()
    {
    }

    public void ShowPicture(bool isSkip)
    {
    }

    public void HidePicture()
    {
    }

    public void AddSingleCharacter()
    {
    }

    public void ShowValueRise()
    {
    }

    public void TouchButtonZoom()
    {
    }

    public void TouchScreenZoom()
    {
    }

    private void TickLevel()
    {
    }
}
