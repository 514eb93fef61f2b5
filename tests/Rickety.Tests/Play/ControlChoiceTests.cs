/*
 * Checks that the control choice outlives the game: two games run one after the other on the same
 * temporary folder, and the second must read what the first stored.
 */
using Rickety.Menus.Settings;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play;

public sealed class ControlChoiceTests
{
    [Fact]
    public void The_choice_defaults_to_tilt_and_a_stored_choice_survives_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("rickety-control-").FullName;
        try
        {
            using (new GameFixture(dataPath: folder))
            {
                Assert.Equal(1, SettingManage.CurrentControl());
                SettingManage.SetControl(0);
                Assert.Equal(0, SettingManage.CurrentControl());
            }
            using (new GameFixture(dataPath: folder))
            {
                Assert.Equal(0, SettingManage.CurrentControl());
                SettingManage.SetControl(2); // any value but 0 means tilt, and is kept as it is
                Assert.Equal(2, SettingManage.CurrentControl());
            }
        }
        finally
        {
            // Runs after both games are disposed, and also when an assertion fails, so the folder
            // is not left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
