namespace QuizMob.Engine.Resources;

/// <summary>The files shipped with the game, addressed by paths relative to the content folder.</summary>
public interface IContentSource
{
    bool Exists(string relativePath);

    Stream Open(string relativePath);
}
