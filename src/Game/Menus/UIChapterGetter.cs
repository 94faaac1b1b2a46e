using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UIChapterGetter : Behaviour
{
    public MyButton? btStart;
    public MyButton? btBack;
    public MyText? txtMission;
    public MyText? txtChapter;
}
