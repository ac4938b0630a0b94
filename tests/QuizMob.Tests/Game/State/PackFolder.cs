namespace QuizMob.Tests.Game.State;

/// <summary>A folder of question packs on disk for one test, removed afterwards.</summary>
internal sealed class PackFolder : IDisposable
{
    public const string Header = "id,stem,right,wrong1,wrong2,wrong3\n";

    public PackFolder()
    {
        Path = Directory.CreateTempSubdirectory("quizmob-packs-").FullName;
    }

    public string Path { get; }

    /// <summary>Writes a pack file and answers its full path.</summary>
    public string Write(string name, string text)
    {
        string file = System.IO.Path.Combine(Path, name + ".csv");
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>Copies a shipped picture into the pack's picture folder under a name of its own.</summary>
    public string AddPicture(string pack, string name)
    {
        string folder = System.IO.Path.Combine(Path, pack);
        Directory.CreateDirectory(folder);
        string file = System.IO.Path.Combine(folder, name);
        File.Copy(System.IO.Path.Combine(RepositoryRoot.Find(), "content", "Pictures", "Picture3.png"), file, overwrite: true);
        return file;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
