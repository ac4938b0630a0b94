namespace QuizMob.Tests.Content;

/// <summary>Two questions the fact check takes for one fact asked twice, and which of its rules matched.</summary>
internal sealed record FactOverlap(QuestionRow First, QuestionRow Second, string Why, double Likeness)
{
    public bool Joins(string firstId, string secondId) =>
        (First.Id == firstId && Second.Id == secondId) || (First.Id == secondId && Second.Id == firstId);

    public override string ToString() => $"{First} and {Second}: {Why} (likeness {Likeness:0.00})";
}
