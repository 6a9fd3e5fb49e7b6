namespace Brambleguard.Game;

/// <summary>
/// One text in the ten languages, indexed by <see cref="LANGUAGE"/> from <see cref="LANGUAGE.ENGLISH"/> to
/// <see cref="LANGUAGE.CHINESE_2"/>. Every constructor fills all ten slots; the record never changes afterwards.
/// A slot may hold an empty string or a single blank, which readers show as it is.
/// </summary>
public sealed class LocalizedText
{
    /// <summary>The word a record without a text shows in every language.</summary>
    public const string Filler = "ЗаполниТекст";

    /// <summary>The ten texts in <see cref="LANGUAGE"/> order.</summary>
    public readonly string[] values;

    public LocalizedText(string english, string german, string french, string spanish, string italian,
        string russian, string chinese, string korean, string japanese, string chinese_2)
    {
        values = [english, german, french, spanish, italian, russian, chinese, korean, japanese, chinese_2];
    }

    /// <summary>Nine texts: the traditional Chinese text also serves the simplified Chinese column.</summary>
    public LocalizedText(string english, string german, string french, string spanish, string italian,
        string russian, string chinese, string korean, string japanese)
        : this(english, german, french, spanish, italian, russian, chinese, korean, japanese, chinese)
    {
    }

    /// <summary>The six European texts: the English text also serves the four Asian columns.</summary>
    public LocalizedText(string english, string german, string french, string spanish, string italian,
        string russian)
        : this(english, german, french, spanish, italian, russian, english, english, english, english)
    {
    }

    /// <summary>The same text in every language.</summary>
    public LocalizedText(string text)
        : this(text, text, text, text, text, text, text, text, text, text)
    {
    }

    /// <summary>A placeholder record: <see cref="Filler"/> in every language.</summary>
    public LocalizedText()
        : this(Filler)
    {
    }

    /// <summary>The text in <paramref name="language"/>.</summary>
    public string this[LANGUAGE language] => values[(int)language];
}
