/*
 * Types into the sheet's form through driver scripts and checks its values, error text,
 * submissions and hold on the keyboard.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Input;

namespace Orvelind.Tools.Tests.Controls;

public sealed class FieldTests : ControlSheetTest
{
    [Fact]
    public void FieldsTakeTypingWithinTheirLimitsAndRules()
    {
        var form = Find<InputFieldsForm>();
        List<string> submitted = [];
        form.Submit += submitted.Add;

        Run("tap Name\ntap Mail\ntype fern@pond");
        Assert.False(form.IsInputValid());
        Assert.Equal(
            "Your name cannot be empty\n'fern@pond' Is not a valid email address\n",
            form.GetErrorMessage().ReplaceLineEndings("\n")
        );

        Run("tap Name\ntype 🌱Rosalind\ntap Mail\ntype .orgg\nkey Backspace\nkey Return\nwait 0.1");
        Assert.True(form.IsInputValid());
        Assert.Equal(new() { ["name"] = "Ros", ["mail"] = "fern@pond.org" }, form.GetValues());
        Assert.Equal(["fern@pond.org"], submitted);
    }

    [Fact]
    public void AFormLetsGoOfTheKeyboardAndOfItsField()
    {
        var form = Find<InputFieldsForm>();
        Run("tap Name\ntype Ivy\nkey Escape");
        form.SetFieldValues(new Dictionary<string, string> { ["name"] = "Marigold" });
        Driver.Step(2);
        Assert.Equal("Marig", form.GetValues()["name"]);

        Run("tap Mail");
        Sheet.SceneObject.SetActive(false);
        Assert.Null(TextEntry.Active);
    }
}
