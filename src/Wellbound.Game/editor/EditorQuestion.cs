using System.Numerics;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Editor;

/// <summary>
/// The editor's question card: a text and up to three answers, the last of which is the safe one (it
/// takes the focus first, and Escape gives it). A fault is a card with one answer.
/// </summary>
public sealed class EditorQuestion : Component
{
    public const string ObjectName = "EditorQuestion";
    public const int Answers = 3;

    private TextWidget _text = null!;
    private readonly ButtonWidget[] _buttons = new ButtonWidget[Answers];
    private readonly TextWidget[] _captions = new TextWidget[Answers];
    private readonly Action?[] _actions = new Action?[Answers];
    private int _safe;

    public bool IsOpen => Object.ActiveSelf;

    public static EditorQuestion Create(GameWorld world)
    {
        var panel = MenuPanel.Create(world, ObjectName, "", new Vector2(760f, 340f)).Above(50);
        var question = panel.Root.Add(new EditorQuestion());
        question._text = panel.Text("Question", "", MenuPanel.Margin, 60f, panel.BodyWidth, 150f, 24);
        for (var i = 0; i < Answers; i++)
        {
            var at = i;
            var button = panel.Button("Answer" + (i + 1), "", MenuPanel.Margin + i * 230f, 240f, 210f, 56f, MenuColours.Blue, () => question.Answer(at));
            question._buttons[i] = button;
            question._captions[i] = MenuButton.Caption(button);
            question._captions[i].FontSize = 22;
        }
        panel.Root.SetActive(false);
        return question;
    }

    /// <summary>Asks; each answer is a caption and what it does (nothing more than closing for null). The last answer is the safe one.</summary>
    public void Ask(string text, params (string Caption, Action? Then)[] answers)
    {
        _text.Text = text;
        _safe = answers.Length - 1;
        for (var i = 0; i < Answers; i++)
        {
            var used = i < answers.Length;
            _buttons[i].Object.SetActive(used);
            _buttons[i].TakesFocusFirst = i == _safe;
            _captions[i].Text = used ? answers[i].Caption : "";
            _actions[i] = used ? answers[i].Then : null;
        }
        Object.SetActive(true);
    }

    public void Cancel() => Answer(_safe);

    private void Answer(int i)
    {
        Object.SetActive(false);
        _actions[i]?.Invoke();
    }
}
