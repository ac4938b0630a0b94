namespace QuizMob.ArtGen.Atlases;

/// <summary>A packed atlas: its page size and every sprite's place on it, in the order of the index.</summary>
public sealed record AtlasLayout(int Width, int Height, IReadOnlyList<AtlasEntry> Entries);
