namespace QuizMob.ArtGen;

/// <summary>One kind of generated asset (pictures, atlases, sounds), written under the content folder.</summary>
public interface IArtGenerator
{
    /// <summary>The command-line name of this generator.</summary>
    string Name { get; }

    /// <summary>The files it writes, relative to the content folder, in a stable order.</summary>
    IReadOnlyList<string> OutputFiles();

    /// <summary>Writes every output file. The same input always gives the same bytes.</summary>
    void Generate(string contentRoot);
}
