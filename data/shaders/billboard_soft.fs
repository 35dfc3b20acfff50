#version 330

in vec2 texCoord;
in vec4 tint;
in float eyeDistance;

uniform sampler2D texture0;
uniform vec3 uFog;

// The glows that fade into solid surfaces, drawn with the camera's depth picture: uDepthRect is
// where the camera's view lies in the framebuffer (the picture covers it whole), uDepthRange the
// camera's near and far planes and whether it is orthographic, uSoftness how far in front of a
// surface a glow fades in from nothing. Glows that do not fade keep billboard.fs, without the
// texture read for every pixel.
uniform sampler2D uDepth;
uniform vec4 uDepthRect;
uniform vec3 uDepthRange;
uniform float uSoftness;

out vec4 finalColor;

// Window depth (0 at the near plane, 1 at the far one) back to distance along the view.
float viewDepth(float d)
{
    float n = uDepthRange.x;
    float f = uDepthRange.y;
    return uDepthRange.z > 0.5 ? n + d * (f - n) : n * f / (f - d * (f - n));
}

void main()
{
    vec4 c = texture(texture0, texCoord) * tint;
    // Far glows fade into the haze rather than turning the fog colour.
    float fog = uFog.z * clamp((eyeDistance - uFog.x) / max(uFog.y - uFog.x, 1e-3), 0.0, 1.0);
    float a = c.a * (1.0 - fog);
    // A glow that cuts into a surface thins out towards it instead of ending in a hard line.
    float surface = viewDepth(texture(uDepth, (gl_FragCoord.xy - uDepthRect.xy) / uDepthRect.zw).r);
    a *= smoothstep(0.0, 1.0, (surface - viewDepth(gl_FragCoord.z)) / max(uSoftness, 1e-3));
    finalColor = vec4(c.rgb, a);
}
