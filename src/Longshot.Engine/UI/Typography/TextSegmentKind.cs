namespace Longshot.Engine.UI.Typography;

internal enum TextSegmentKind
{
    Word,
    Space,
    Wide,
    Newline,
}
