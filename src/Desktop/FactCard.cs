namespace QuizMob.Desktop;

/// <summary>One "Did you know?" card: a question's right answer told as a sentence, and its picture number when it has one.</summary>
public sealed record FactCard(string Sentence, int? Picture);
