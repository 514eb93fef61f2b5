using System.Globalization;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Menus.Map;

/// <summary>A level cell: its number and the stars won on it.</summary>
public class UISelectLevel : Component
{
    public Text? txtLevel;
    public GameObject[] stars = new GameObject[3];

    /// <summary>Shows the flat level <paramref name="num"/> as the player counts, from 1.</summary>
    public void SetTxtLevel(int num)
    {
        if (txtLevel != null)
            txtLevel.text = (num + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void SetStar(int num)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            if (stars[i] != null)
                stars[i].SetActive(i < num);
        }
    }
}
