namespace Cellbreak.Engine.Interface;

/// <summary>How a notice reads: news in the accent colour, or something that did not work in the danger colour.</summary>
public enum NoticeTone
{
    Info,
    Warning,
}
