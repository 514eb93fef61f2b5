/*
 * Moves the sky layer on each physics step at a speed made from a fixed drift and the camera's
 * measured motion. Start works out the wrap distance, places the side copies and launches
 * MeasureSpeed, which refreshes speedOffset about every 0.1 s for FixedUpdate to read.
 */
using System.Collections;
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Routines;

namespace Rickety.Vehicle.Cameras;

/// <summary>
/// Scrolls the sky sideways: a steady drift plus a tenth of the camera's sideways motion. Copies of the
/// picture on both sides hide the jump when the layer re-centres.
/// </summary>
public sealed class SkyFollowCamera : Component
{
    private const float MeasureSeconds = 0.1f;

    public float speedOffset;
    public float speed = 0.3f;
    public float realSpeed;
    public Transform? minPosObj;
    public Transform? maxPosObj;
    /// <summary>
    /// The gap between the two markers serves both as the offset of the copies and as the wrap
    /// limit, so the two must stay equal.
    /// </summary>
    public float distance;
    public Vector3 lastCamPos;
    public GameObject? buildObj;
    public GameObject? autoJumpToCameraObj;
    public bool isNotAuto;

    protected override void Start()
    {
        var camera = Camera.main;
        if (camera != null)
            lastCamPos = camera.transform.localPosition;
        if (minPosObj != null && maxPosObj != null)
            distance = MathF.Abs(minPosObj.localPosition.X - maxPosObj.localPosition.X);
        if (buildObj != null)
        {
            // One copy goes on each side, since the layer can drift either way. The distance must
            // already be worked out here.
            foreach (var shift in (ReadOnlySpan<float>)[distance, -distance])
            {
                var copy = Instantiate(buildObj, transform);
                copy.transform.localPosition += new Vector3(shift, 0, 0);
            }
        }
        if (autoJumpToCameraObj != null && camera != null)
        {
            autoJumpToCameraObj.transform.SetParent(camera.transform, false);
            autoJumpToCameraObj.transform.localPosition = new Vector3(0, 0, 1);
            autoJumpToCameraObj.transform.localScale = Vector3.One;
        }
        StartCoroutine(MeasureSpeed());
    }

    protected override void FixedUpdate()
    {
        var local = transform.localPosition.X;
        // With a distance of 20, a layer at -20 shows its right-hand copy where the centre picture
        // belongs, so returning to zero looks the same.
        if (local >= distance || local <= -distance)
            transform.localPosition = Vector3.Zero;
        // Positive values move the layer towards −x. With speed 0.3 and the camera moving right at
        // 1 unit per second, speedOffset is about -3.33 and the result 0.3 - 0.1 = 0.2. With
        // isNotAuto there is no steady drift. Speed must not be 0, as it is a divisor.
        realSpeed = isNotAuto ? -speedOffset / speed : speed + speed * speedOffset / 10;
        var p = transform.position;
        transform.position = new Vector3(p.X - realSpeed * Time.deltaTime, p.Y, 0);
    }

    private IEnumerator MeasureSpeed()
    {
        var wait = new WaitForSeconds(MeasureSeconds);
        yield return wait;
        while (true)
        {
            if (Camera.main is { } camera)
            {
                var now = camera.transform.position;
                // Old minus new, so a camera moving right gives a negative offset.
                var d = lastCamPos - now;
                lastCamPos = now;
                speedOffset = d.X * (1 / MeasureSeconds) / speed;
            }
            yield return wait;
        }
    }
}
