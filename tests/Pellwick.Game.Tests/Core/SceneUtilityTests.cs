/*
 * Tests the helpers that load prefabs, fade in images and animate popups. Each test registers or
 * builds what it needs in a fresh Runtime, and the timed ones move the clock by Step, in frames of
 * a tenth of a second.
 */
namespace Pellwick.Game.Tests.Core;

public sealed class SceneUtilityTests : IDisposable
{
    private readonly Runtime mRuntime = new();

    public void Dispose() => mRuntime.Dispose();

    [Fact]
    public void A_template_is_placed_cleanly_and_a_failed_load_is_tried_again()
    {
        var parent = Node.Create("List");
        // Comes before the registration on purpose: the failure must not be remembered for the
        // load that follows.
        Assert.Null(ResourceManager.LoadPrefab("Slots/Cell", parent));

        Assets.Register("Slots", "Cell", () => new Node { LocalPosition = new(3, 4, 5), LocalScale = new(2), LocalAngle = 30 });
        var copy = ResourceManager.LoadPrefab("Slots/Cell", parent)!;

        Assert.Equal((parent, Vector3.Zero, Vector2.One, 0f), (copy.Parent, copy.LocalPosition, copy.LocalScale, copy.LocalAngle));
        // The template has no Label, so asking for one gives null even though the node itself
        // loads.
        Assert.Null(ResourceManager.LoadPrefab<Label>("Slots/Cell", parent));
    }

    [Fact]
    public void An_image_fades_in_over_a_quarter_second_while_the_game_is_paused()
    {
        Assets.Register(BundleNames.Icon, "7", Sprite.White);
        var image = RectNode.Create("Icon").Add<Image>();
        // Stops game time, so the fade can only advance on time that ignores the scale.
        Time.Scale = 0;

        ExtensionComponents.LoadImageAsync(image, image, BundleNames.Icon, 7);
        Assert.Equal((Sprite.White, 0f), (image.Sprite, image.Alpha));

        // Two steps make 0.2 of 0.25 seconds, an alpha of 0.8. The third passes the end and must
        // stop at exactly 1.
        Step(2);
        Assert.Equal(0.8f, image.Alpha, 0.001f);
        Step(1);
        Assert.Equal(1, image.Alpha);
    }

    [Fact]
    public void A_popup_that_has_closed_opens_to_its_full_size_again()
    {
        var resources = Node.Create("Resources").Add<ResourceManager>();
        var window = RectNode.Create("Window");
        var body = RectNode.Create(ResourceManager.POPUP_BODY, window);
        var animator = window.Add(new Animator { Enabled = false });

        // Closing runs first, so the opening clip has to undo what closing left in the scale and
        // alpha. Four steps, 0.4 seconds, must be enough for either clip to end and switch the
        // animator off.
        foreach (var clip in new[] { resources.PopupClose, resources.PopupOpen })
        {
            animator.Clip = clip;
            ExtensionComponents.StartUIAnimation(resources, animator);
            Assert.True(animator.Enabled);
            Step(4);
            Assert.False(animator.Enabled);
        }

        Assert.Equal((Vector2.One, 1f), (body.LocalScale, window.Require<InputGroup>().Alpha));
    }

    private void Step(int tenthsOfSeconds)
    {
        for (var i = 0; i < tenthsOfSeconds; i++)
        {
            mRuntime.Step(0.1f);
        }
    }
}
