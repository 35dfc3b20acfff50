using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.sensors;

public partial class bleTest
{
    /// <summary>The station check on its own: the readout, a cube that shows the link's status
    /// and, unless the real station is used, the simulator window.</summary>
    public static IEnumerable<float> buildScene(Scene _scene, bool _withSimulator)
    {
        var camera = new SceneObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().fieldOfView = 50;
        camera.transform.LocalPosition = new Vector3(0, 0, -6);

        var cube = new SceneObject("Cube");
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.mesh = MeshKit.RoundedBox(new Vector3(1.6f), 0.2f, Color.white);
        renderer.material = new Material("soft") { name = "status" };
        cube.transform.LocalEuler = new Vector3(20, 30, 0);

        var readout = new SceneObject("bleTest").AddComponent<bleTest>();
        readout.cube = renderer;
        if (_withSimulator)
            new SceneObject("BLEInterface").AddComponent<BLEInterface>();
        yield return 1;
    }
}
