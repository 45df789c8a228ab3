using Wellbound.Platform.Ui;

namespace Wellbound.Level.Flow;

/// <summary>The four numbers of a results screen: the time just achieved and the level's best.</summary>
public readonly record struct ResultTexts(TextWidget? Minutes, TextWidget? Seconds, TextWidget? BestMinutes, TextWidget? BestSeconds);
