#version 330
#include "common.glsl"
// The bloom's first pass: the bright parts of the picture, drawn at a quarter of its size. Four
// filtered taps cover the 4 x 4 source pixels under each pixel drawn, so thin bright lines do not
// flicker or break up.
uniform float threshold;
uniform vec2 sourceTexel;   // one pixel of the full picture

vec3 bright(vec2 uv)
{
    vec3 c = texture(texture0, uv).rgb;
    return c * smoothstep(threshold, threshold + 0.2, luminance(c));
}

void main()
{
    vec2 d = sourceTexel;
    vec3 sum = bright(fragTexCoord + vec2(-d.x, -d.y)) + bright(fragTexCoord + vec2(d.x, -d.y))
             + bright(fragTexCoord + vec2(-d.x, d.y)) + bright(fragTexCoord + vec2(d.x, d.y));
    finalColor = vec4(sum * 0.25, 1.0);
}
