#version 330
#include "common.glsl"
uniform float exposure;
uniform float contrast;
uniform float saturation;
uniform float temperature;
uniform vec4 tint;

void main()
{
    vec3 c = texture(texture0, fragTexCoord).rgb * exp2(exposure);
    c = (c - 0.5) * contrast + 0.5;
    float l = luminance(c);
    c = mix(vec3(l), c, saturation);
    c *= vec3(1.0 + 0.1 * temperature, 1.0, 1.0 - 0.1 * temperature);
    finalColor = vec4(clamp(c * tint.rgb, 0.0, 1.0), 1.0);
}
